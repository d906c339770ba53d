using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Firebase;

/// <summary>Registers for push messages and logs those that arrive.</summary>
public sealed class FirebasePushNotifications(FirebaseInitializer firebase, IPushMessaging messaging) : IDisposable
{
    private bool _disposed;

    public async Task<bool> Initialize()
    {
        if (!await firebase.InitializeAsync() || _disposed)
            return false;

        messaging.MessageReceived += OnMessageReceived;
        try
        {
            await messaging.RequestPermissionAsync();
            await messaging.GetTokenAsync();
            return true;
        }
        catch (Exception e)
        {
            if (!e.Message.Contains(IPushMessaging.ServiceNotAvailable))
                LogException(e);

            return false;
        }
    }

    public void Dispose()
    {
        _disposed = true;
        messaging.MessageReceived -= OnMessageReceived;
    }

    private void OnMessageReceived(object? sender, PushMessage message) => Log($"From: {message.From} Notification: {message.Body}", this);
}
