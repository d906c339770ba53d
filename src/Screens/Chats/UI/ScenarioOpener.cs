using Brindlecove.Tellmoor.Core.Notifications;
using Brindlecove.Tellmoor.Rendezvous.UI;

namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>The one way into a chat. A chat that stands at a date opens on that date.</summary>
public sealed class ScenarioOpener(
    IChatService chatService, IRendezvousService rendezvousService, GameEvents gameEvents, ISpinner spinner,
    RendezvousOpener rendezvousOpener)
{
    private readonly AsyncLock _openChatLock = new();

    /// <summary>While this holds, nothing else may activate a chat: the screen would open on that one.</summary>
    public bool IsOpening => _openChatLock.IsLocked || rendezvousOpener.IsOpening;

    /// <summary>
    /// A request that comes while another opening runs is dropped. The opening belongs to no scene: it goes on, although it ends the
    /// stay of the scene whose button asked for it.
    /// </summary>
    public Task OpenChat(string story, string analyticSource) => Lifetime.Unowned.Run(() => OpenChatUnowned(story, analyticSource));

    private async Task OpenChatUnowned(string story, string analyticSource)
    {
        if (IsOpening)
            return;
        using var opening = await _openChatLock.LockAsync();
        var (scene, previous) = (Stage.Current.Scenes.Active, chatService.ActiveChat);
        var storyScene = scene is { Name: UiConfig.ChatScene or UiConfig.RendezvousScene } ? scene : null;

        // The story on the screen is disposed some frames before its scene goes, and before the spinner covers it.
        storyScene?.IgnoresPointer = true;
        try
        {
            await OpenChatInternal(story, analyticSource).WithLoadingActions(spinner.Show, spinner.Close);
        }
        finally
        {
            storyScene?.IgnoresPointer = false;

            // An opening that came to nothing has still disposed the story that was on the screen.
            if (storyScene is { Exists: true } && chatService.ActiveChat != previous)
                await UiExtensions.OpenSceneWithDelay(UiConfig.MainScene, 0);
        }
    }

    private async Task OpenChatInternal(string story, string analyticSource)
    {
        if (await PreloadChat(story) is not { } chatStory)
            return;

        // A game that was closed just as a date ended still stands at that date, and goes on in the chat.
        if (chatStory.GetCurrentChoices() is not [{ Type: MessageType.Date } date, ..]
            || rendezvousService.GetRendezvous(chatStory, date.Data) is { IsCompleted: true })
        {
            gameEvents.OpenStoryChat(chatStory.Chat, analyticSource);
            await UiExtensions.OpenSceneWithDelay(UiConfig.ChatScene, 0, reload: !IsOnScreen(chatStory));
        }
        else if (date.Data.IsEmpty())
        {
            LogError($"{story}.RendezvousName is empty", this);
        }
        else
        {
            await rendezvousOpener.Open(chatStory, date.Data, analyticSource);
        }
    }

    private static bool IsOnScreen(IChatStory chatStory) =>
        Stage.Current.Scenes.Active is { Name: UiConfig.ChatScene } scene && scene.FindService<IChatStory>() == chatStory;

    private async Task<IChatStory?> PreloadChat(string story)
    {
        // Another chat is activated before its scene is asked for: what the open screen left pending must not activate a third.
        // The chat that is already active stays, and so does what its screen is doing.
        if (chatService.ActiveChat?.Story != story)
            Stage.Current.Scenes.BeginStay();
        var chatStory = await chatService.ActivateChat(story);
        if (chatStory is not null)
            await chatStory.LoadMessages();
        return chatStory;
    }
}
