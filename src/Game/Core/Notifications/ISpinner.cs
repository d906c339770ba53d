namespace Brindlecove.Tellmoor.Core.Notifications;

/// <summary>The modal progress spinner. It is shared: whoever closes it closes it for all.</summary>
public interface ISpinner
{
    void Show();

    void Close();
}
