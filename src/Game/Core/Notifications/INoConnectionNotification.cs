namespace Brindlecove.Tellmoor.Core.Notifications;

/// <summary>What could not be reached: the internet, the content server or the ad service; or content that came and cannot be read.</summary>
public enum ConnectionIssue
{
    Default = 0,
    Server = 1,
    Ad = 2,
    Content = 3,
}

public interface INoConnectionNotification
{
    bool IsVisible { get; }

    /// <summary>Shows the popup; the task ends when it has been closed.</summary>
    Task Show(ConnectionIssue reason);

    void Close();
}
