namespace Brindlecove.Engine.Audio;

/// <summary>
/// What code asks of sound that outlives it, such as a voice on a lasting channel or a screen's music from a lasting service: it is
/// held for the lifetime of the code that asks (<see cref="Lifetime.Current"/> at the request) and handed back, once, when that
/// lifetime ends, so that a scene's sound ends with its stay whichever way the player leaves. The hand-back is the service's own
/// work and belongs to no scene: a fade that it begins runs to its end.
/// </summary>
public sealed class AudioRequest
{
    private readonly Action _handBack;
    private CancellationTokenRegistration _end;

    private AudioRequest(Action handBack) => _handBack = handBack;

    /// <summary>False once handed back or let go. A request from code whose lifetime has ended is never held.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Holds a request for the running code's lifetime.</summary>
    /// <param name="handBack">What ends the request when that lifetime ends; it is not called for a request that is never held.</param>
    public static AudioRequest Hold(Action handBack)
    {
        var request = new AudioRequest(handBack);
        var lifetime = Lifetime.Current;
        if (lifetime.HasEnded)
            return request;

        request.IsHeld = true;
        request._end = lifetime.Token.UnsafeRegister(static request => ((AudioRequest)request!).HandBack(), request);
        return request;
    }

    /// <summary>Lets go of the request without handing it back: what it asked for has ended or been replaced.</summary>
    public void Release()
    {
        if (!IsHeld)
            return;
        IsHeld = false;
        _end.Dispose();
    }

    private void HandBack()
    {
        if (!IsHeld)
            return;
        IsHeld = false;
        Lifetime.Unowned.Run(() =>
        {
            _handBack();
            return true;
        });
    }
}
