/*
 * Waits for the cloud check, then subscribes to incoming messages and asks for permission and a
 * token. Arriving messages go through a throttle, which the game loop flushes as each frame ends.
 * Disposal undoes both subscriptions and ends the throttle.
 */
using Brindlecove.Platform;
using Brindlecove.Shared;

namespace Brindlecove.Tellmoor.Firebase;

/// <summary>Registers for push messages and logs those that arrive, a flood of them in a summary.</summary>
public sealed class FirebasePushNotifications : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Current;
    private readonly FirebaseInitializer _firebase;
    private readonly IPushMessaging _messaging;
    private readonly LogThrottle _arrivals;
    private bool _disposed;

    public FirebasePushNotifications(FirebaseInitializer firebase, IPushMessaging messaging)
    {
        (_firebase, _messaging) = (firebase, messaging);
        _arrivals = LogThrottle.Flood(line => Log(line, this, nameof(OnMessageReceived)), _loop.Clock, burst: 10, TimeSpan.FromMinutes(1), "pushes");
    }

    public async Task<bool> Initialize()
    {
        // The disposed flag is read after the wait, so an instance disposed while the check was
        // running never subscribes.
        if (!await _firebase.InitializeAsync() || _disposed)
            return false;

        _messaging.MessageReceived += OnMessageReceived;
        _loop.FrameEnded += _arrivals.Flush;
        try
        {
            await _messaging.RequestPermissionAsync();
            await _messaging.GetTokenAsync();
            return true;
        }
        catch (Exception e)
        {
            // An error whose message contains this text is left out of the log, though the caller
            // still gets false and the subscriptions stay until Dispose.
            if (!e.Message.Contains(IPushMessaging.ServiceNotAvailable))
                LogException(e);

            return false;
        }
    }

    public void Dispose()
    {
        _disposed = true;
        _messaging.MessageReceived -= OnMessageReceived;
        _loop.FrameEnded -= _arrivals.Flush;
        _arrivals.End();
    }

    private void OnMessageReceived(object? sender, PushMessage message) =>
        _arrivals.Write($"From: {message.From} Notification: {message.Body}");
}
