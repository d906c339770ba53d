namespace Brindlecove.Tellmoor.UI.Notifications;

/// <summary>Banners that slide down over the screen, one at a time. Texts are given as keys; no call waits or fails.</summary>
public interface INotifier
{
    void ShowNotification(string text);

    void ShowRedNotification(string text);

    void ShowNewChat(Chat chat);

    void ShowHelloSticker(Chat chat);

    void Show(ChatMessage message);

    void ShowDateNotifier(Chat chat);

    void ShowChatProgress(string text);

    void ShowCompletedScenarioResumed(Chat chat);
}

public sealed class DummyNotifier : INotifier
{
    public void ShowNotification(string text) { }

    public void ShowRedNotification(string text) { }

    public void ShowNewChat(Chat chat) { }

    public void ShowHelloSticker(Chat chat) { }

    public void Show(ChatMessage message) { }

    public void ShowDateNotifier(Chat chat) { }

    public void ShowChatProgress(string text) { }

    public void ShowCompletedScenarioResumed(Chat chat) { }
}
