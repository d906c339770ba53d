namespace Brindlecove.Tellmoor.Utils;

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
    public static AsyncLock LoadingLock => GameLoop.Current.Local<SceneChanges>().Lock;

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

    /// <summary>Opens a scene after the delay. The scene that is already open stays as it is, unless it is to be reloaded.</summary>
    public static async Task OpenSceneWithDelay(string scene, float duration, bool reload = false)
    {
        using var changing = await LoadingLock.LockAsync();
        var scenes = Stage.Current.Scenes;
        if (scenes.Active?.Name == scene && !reload)
            return;

        // A restart has begun, and this request comes from the run that it is taking apart.
        if (scenes.Active?.Name == UiConfig.EntryScene && scene != UiConfig.EntryScene)
            return;

        // The scene is built once the delay, which may be an animation, is over: building takes a frame that shows nothing new.
        if (duration > 0)
            await Wait.Seconds(duration);
        (await scenes.Load(scene)).Activate();
    }

    public static Task WaitWhileActive(this SceneObject owner) => Wait.While(() => owner.IsActiveAndEnabled);

    /// <summary>Puts a panel in its place at once, or out of the way to the right.</summary>
    public static void ShowPanel(this Node panel, bool show)
    {
        // A panel that is being readied is out of sight already, and hides itself once it is ready.
        if (!show && panel.Get<ReadyingAhead>() is { IsOn: true })
            return;
        panel.Get<PanelSlide>()?.KillTweens();
        panel.StopReadying();
        panel.Position = panel.Position with { X = show ? 0 : panel.SlideWidth() };
        panel.Active = show;
    }

    public static Tween ShowPanel(
        this Node panel, bool show, float duration, AnimationDirection animationDirection = AnimationDirection.Right)
    {
        // A slide that is still under way would end by undoing this one.
        var slide = panel.Get<PanelSlide>();
        if (slide is null)
            panel.Add(slide = new PanelSlide());
        slide.KillTweens();

        panel.StopReadying();
        var end = panel.SetStartPosition(show, animationDirection);
        panel.Active = true;

        // A panel that comes in waits out of sight for a frame, in which it starts and is laid out; it is first drawn in the next.
        var sequence = new Sequence(slide);
        if (show)
            sequence.Pause(1f / GameLoop.Current.TargetFrameRate);
        return sequence.Then(panel.MoveXTo(show ? 0 : end, duration)).OnComplete(() => panel.ShowPanel(show));
    }

    /// <summary>
    /// Switches a hidden panel on out of sight, and over the next frames starts it, lays it out, prints it and asks for its pictures,
    /// then hides it again: its first slide in then finds it whole. Each step waits for a moment in which nothing else is going on.
    /// A slide that brings the panel in ends this at once.
    /// </summary>
    public static async Task ReadyAhead(this Node panel, Func<Task> quiet, CancellationToken stop)
    {
        await quiet();
        if (panel.Active)
            return;
        var readying = panel.Get<ReadyingAhead>();
        if (readying is null)
            panel.Add(readying = new ReadyingAhead());

        (readying.IsOn, panel.IsOutOfSight, panel.Position) = (true, true, panel.Position with { X = panel.SlideWidth() });
        panel.Active = true;
        try
        {
            await quiet();
            DrawAhead();

            // The pictures that the print asked for are decoded meanwhile, and printed in.
            await quiet();
            DrawAhead();
        }
        finally
        {
            if (readying.IsOn)
                (panel.Active, readying.IsOn, panel.IsOutOfSight) = (false, false, false);
        }

        void DrawAhead()
        {
            if (readying.IsOn)
                panel.DrawAhead();
        }
    }

    /// <summary>A panel that was being readied out of sight is switched off, so that it comes in as any other and starts its motion.</summary>
    private static void StopReadying(this Node panel)
    {
        if (panel.Get<ReadyingAhead>() is { IsOn: true } readying)
            (readying.IsOn, panel.Active, panel.IsOutOfSight) = (false, false, false);
    }

    /// <summary>Whether the node lies in a panel that is being readied out of sight, which the player does not see.</summary>
    public static bool IsReadiedAhead(this Node node)
    {
        for (var parent = node; parent is not null; parent = parent.Parent)
        {
            if (parent.Get<ReadyingAhead>() is { IsOn: true })
                return true;
        }
        return false;
    }

    /// <summary>Puts a panel where its slide begins, and gives the offset at the slide's far end.</summary>
    public static float SetStartPosition(this Node panel, bool show, AnimationDirection animationDirection = AnimationDirection.Right)
    {
        var side = animationDirection == AnimationDirection.Left ? -panel.SlideWidth() : panel.SlideWidth();
        panel.Position = panel.Position with { X = show ? side : 0 };
        return show ? side : -side;
    }

    // A panel that has never been shown has no size yet, and one with margins must still clear the screen.
    private static float SlideWidth(this Node panel) => Math.Max(panel.Size.X, Stage.CanvasSize.X);

    private sealed class PanelSlide : Behaviour;

    private sealed class ReadyingAhead : Behaviour
    {
        public bool IsOn { get; set; }
    }

    private sealed class SceneChanges
    {
        public AsyncLock Lock { get; } = new();
    }
}
