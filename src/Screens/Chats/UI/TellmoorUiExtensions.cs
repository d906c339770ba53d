namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>How long a character takes over a message, in seconds.</summary>
public static class TellmoorUiExtensions
{
    public static float GetTypingDuration(this ChatMessage message, UiConfig uiConfig) =>
        message.Data.Length < uiConfig.MediumTextLength ? uiConfig.ShortTypingSecs
        : message.Data.Length < uiConfig.LongTextLength ? uiConfig.MediumTypingSecs
        : uiConfig.LongTypingSecs;

    /// <summary>From the moment the bubble comes up until its content is fully shown. A hold replaces the typing time.</summary>
    public static float GetTotalTimeAppearances(this ChatMessage message, UiConfig uiConfig)
    {
        if (!message.IsVisible())
            return 0;
        if (message.IsAnswer() || message.IsRendezvous())
            return message.Hold + uiConfig.MessageAppearanceSecs;

        var typing = message.Hold != 0 ? message.Hold
            : message.IsIncomingText() ? message.GetTypingDuration(uiConfig)
            : uiConfig.MediumTypingSecs;
        return typing + 2 * uiConfig.MessageAppearanceSecs;
    }
}
