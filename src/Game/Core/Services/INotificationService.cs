namespace Brindlecove.Tellmoor.Core.Services;

/// <summary>Reminders and push messages. The events report those that arrive while the game is open.</summary>
public interface INotificationService
{
    /// <summary>A character is back online: the chat and the text.</summary>
    event Action<Chat, string>? OnlineNotification;

    /// <summary>The swipe block is over: the title and the text.</summary>
    event Action<string, string>? UnblockedMatchNotification;

    Task Initialize();
    Task RequestNotificationPermission();
}

public sealed class DummyNotificationService : INotificationService
{
    public event Action<Chat, string>? OnlineNotification { add { } remove { } }
    public event Action<string, string>? UnblockedMatchNotification { add { } remove { } }

    public Task Initialize() => Task.CompletedTask;
    public Task RequestNotificationPermission() => Task.CompletedTask;
}
