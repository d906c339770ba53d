namespace Brindlecove.Tellmoor.Utils;

public static class TaskExtensions
{
    /// <summary>Raises an event so that a failing handler is logged and never reaches the raiser.</summary>
    public static void SafeInvoke(this Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            LogException(e);
        }
    }

    /// <inheritdoc cref="SafeInvoke(Action)"/>
    public static void SafeInvoke<T>(this Action<T>? action, T p)
    {
        try
        {
            action?.Invoke(p);
        }
        catch (Exception e)
        {
            LogException(e);
        }
    }

    /// <inheritdoc cref="SafeInvoke(Action)"/>
    public static void SafeInvoke<T1, T2>(this Action<T1, T2>? action, T1 p1, T2 p2)
    {
        try
        {
            action?.Invoke(p1, p2);
        }
        catch (Exception e)
        {
            LogException(e);
        }
    }

    /// <summary>Whether <paramref name="task"/> ended in time. It is not cancelled when it did not.</summary>
    public static async Task<bool> WithTimeout(this Task task, int milliseconds) =>
        await Wait.Any(task, Wait.Seconds(milliseconds / 1000.0)) == 0;

    /// <inheritdoc cref="WithTimeout(Task, int)"/>
    public static async Task<(bool Completed, T? Result)> WithTimeout<T>(this Task<T> task, int milliseconds) =>
        await ((Task)task).WithTimeout(milliseconds) ? (true, await task) : (false, default);

    /// <summary>Activates <paramref name="node"/> for that many seconds.</summary>
    public static async Task Show(this Node node, float delay = 0)
    {
        if (node.Exists)
        {
            node.Active = true;
            await Wait.Seconds(delay);
            node.Active = false;
        }
    }

    /// <summary>Waits, and tells whether <paramref name="owner"/> still exists, so that a sequence can stop with its screen.</summary>
    public static async Task<bool> WaitUntil(this SceneObject owner, Func<bool> predicate)
    {
        await Wait.Until(predicate);
        return owner.Exists;
    }

    /// <inheritdoc cref="WaitUntil"/>
    public static async Task<bool> WaitForSeconds(this SceneObject owner, float duration, CancellationToken cancellationToken = default)
    {
        await Wait.Seconds(duration, cancellationToken);
        return owner.Exists;
    }
}
