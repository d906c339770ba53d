namespace Brindlecove.Tellmoor.UI.Utils;

/// <summary>The side from which a panel slides in; it leaves to the other.</summary>
public enum AnimationDirection
{
    Left = 0,
    Right = 1,
}

/// <summary>What every screen does around its waiting: loading indicators, scene changes and panel slides.</summary>
public static partial class UiExtensions
{
    /// <summary>Held during every scene change.</summary>
    public static AsyncLock LoadingLock => SceneNavigation.Lock;

    /// <summary>Starts an indicator only if the task outlasts the delay; ends it in every case.</summary>
    /// <param name="stop">Ends the waiting for the task, and shows no indicator after it.</param>
    public static async Task WithLoadingActions(
        this Task task, Action startLoadingAction, Action endLoadingAction, float delayBeforeShow = 0.5f, CancellationToken stop = default)
    {
        try
        {
            if (await Wait.Any(task, Wait.Seconds(delayBeforeShow, stop)) == 1)
                startLoadingAction();
            await task;
        }
        finally
        {
            endLoadingAction();
        }
    }

    /// <inheritdoc cref="WithLoadingActions(Task, Action, Action, float, CancellationToken)"/>
    public static async Task<T> WithLoadingActions<T>(
        this Task<T> task, Action startLoadingAction, Action endLoadingAction, float delayBeforeShow = 0.5f)
    {
        await ((Task)task).WithLoadingActions(startLoadingAction, endLoadingAction, delayBeforeShow);
        return await task;
    }

    /// <inheritdoc cref="WithLoadingActions(Task, Action, Action, float, CancellationToken)"/>
    public static Task WithLoadingObject(this Task task, Node loadingObject, float delayBeforeShow = 0.5f, CancellationToken stop = default)
    {
        loadingObject.Active = false;
        return task.WithLoadingActions(() => loadingObject.Active = true, () => loadingObject.Active = false, delayBeforeShow, stop);
    }

    /// <inheritdoc cref="WithLoadingActions(Task, Action, Action, float, CancellationToken)"/>
    public static async Task<T> WithLoadingObject<T>(
        this Task<T> task, Node loadingObject, float delayBeforeShow = 0.5f, CancellationToken stop = default)
    {
        await ((Task)task).WithLoadingObject(loadingObject, delayBeforeShow, stop);
        return await task;
    }

    /// <inheritdoc cref="SceneNavigation.Open"/>
    public static Task OpenSceneWithDelay(string scene, float duration, bool reload = false) => SceneNavigation.Open(scene, duration, reload);

    public static Task WaitWhileActive(this SceneObject owner) => Wait.While(() => owner.IsActiveAndEnabled);

    /// <summary>Puts a panel in its place at once, or out of the way to the right.</summary>
    public static void ShowPanel(this Node panel, bool show)
    {
        // A panel that is being readied is out of sight already, and hides itself once it is ready.
        if (!show && panel.IsBeingReadied())
            return;
        panel.Get<PanelSlide>()?.CompleteTweens();
        panel.StopReadying();
        panel.Position = panel.Position with { X = show ? 0 : panel.SlideWidth() };
        panel.Active = show;
    }

    public static Tween ShowPanel(
        this Node panel, bool show, float duration, AnimationDirection animationDirection = AnimationDirection.Right)
    {
        // A slide that is still under way would end by undoing this one. It is ended first, so that what awaits it goes on.
        var slide = panel.Get<PanelSlide>();
        if (slide is null)
            panel.Add(slide = new PanelSlide());
        slide.CompleteTweens();

        panel.StopReadying();
        var end = panel.SetStartPosition(show, animationDirection);
        panel.Active = true;

        // A panel that comes in waits out of sight for a frame, in which it starts and is laid out; it is first drawn in the next.
        var sequence = new Sequence(slide);
        if (show)
            sequence.Pause(1f / GameLoop.Current.TargetFrameRate);
        return sequence.Then(panel.MoveXTo(show ? 0 : end, duration)).OnComplete(() => panel.ShowPanel(show));
    }

    /// <summary>Puts a panel where its slide begins, and gives the offset at the slide's far end.</summary>
    public static float SetStartPosition(this Node panel, bool show, AnimationDirection animationDirection = AnimationDirection.Right)
    {
        var side = animationDirection == AnimationDirection.Left ? -panel.SlideWidth() : panel.SlideWidth();
        panel.Position = panel.Position with { X = show ? side : 0 };
        return show ? side : -side;
    }

    /// <summary>Whether the panel has slid in or out, as only a panel that the player has opened does.</summary>
    internal static bool HasSlid(this Node panel) => panel.Get<PanelSlide>() is not null;

    // A panel that has never been shown has no size yet, and one with margins must still clear the screen.
    internal static float SlideWidth(this Node panel) => Math.Max(panel.Size.X, Stage.CanvasSize.X);

    private sealed class PanelSlide : Behaviour;
}
