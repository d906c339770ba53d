/*
 * Handles the gates of a running chat: offline waits, chapters still to come, dates and the end of
 * the story. PlayToChoices hands a lone special choice to ProcessSpecialChoice, which picks a
 * handler by type. A handler returns the choice itself while the chat has to stay at it, or passes
 * it through PassSpecialChoice, which plays on and may meet the next gate. The handlers save the
 * chat whenever they change its state, so a restart finds it at the same gate.
 */
namespace Brindlecove.Tellmoor.Chats;

// A lone choice that is not an answer is a gate: the chat waits at it until its condition holds, then takes it by itself.
public sealed partial class ChatStory
{
    // "No wait" is the smallest date, which comes back from the database shifted by the time zone.
    private static readonly DateTime NoWaitUpTo = DateTime.MinValue.AddYears(1);

    public void TryUnlockOffline() => UnlockOffline().Forget();

    public int OfflineUnlockCost() => GetOfflineChoice()?.Cost ?? 0;

    private async Task<IReadOnlyList<ChatMessage>> ProcessSpecialChoice(ChatMessage choice)
    {
        switch (choice.Type)
        {
            // Tested before the types, so a choice that belongs to another chat is logged and left
            // standing whatever its type.
            case var _ when choice.ChatId != chat.Id:
                LogError($"ActiveChat.Id != choice.ChatId: {chat} {choice}", this);
                return [choice];
            case MessageType.EndOfStory:
                return await ProcessStoryEndChoice(choice);
            case MessageType.Offline:
                return await ProcessOfflineChoice(choice);
            case MessageType.ComingSoon:
                return await ProcessWaitChoice(choice);
            case MessageType.Date:
                return await ProcessRendezvous(choice);
            default:
                LogError($"Unknown type of the choice: {choice}", this);
                return [choice];
        }
    }

    private async Task<IReadOnlyList<ChatMessage>> PassSpecialChoice()
    {
        await story.SelectChoice(0);
        return await PlayToChoices();
    }

    /// <summary>
    /// Tells three states apart. A wait still running keeps the choice; a wait that has run out is
    /// cleared, saved and passed; with no wait set, one is begun for choice.Hold and the chat stays
    /// here. Clearing must come before passing, or the next offline choice would take the old time
    /// for its own expired wait.
    /// </summary>
    private async Task<IReadOnlyList<ChatMessage>> ProcessOfflineChoice(ChatMessage choice)
    {
        if (chat.IsOffline())
            return [choice];

        if (chat.Offline > NoWaitUpTo)
        {
            chat.SetOfflineTime(DateTime.MinValue);
            await SaveChatState();
            return await PassSpecialChoice();
        }

        chat.BeginWait(choice.Hold);
        npcOfflinePublisher.Publish(new NpcOfflineEvent(this, chat.Offline, ""));
        await SaveChatState();
        return [choice];
    }

    private ChatMessage? GetOfflineChoice()
    {
        if (_disposed || !chat.IsOffline())
            return null;

        var choices = story.GetChoices();
        if (choices is [var only] && only.IsOffline())
            return only;

        LogError($"Last choice is not Offline event: {choices.FirstOrDefault()}", this);
        return null;
    }

    private async Task UnlockOffline()
    {
        // A free choice skips the payment. A refused payment leaves the wait running.
        if (GetOfflineChoice() is not { } choice || (choice.Cost > 0 && !await player.SpendGems(choice.Cost)))
            return;

        // The wait is ended at the present moment rather than at DateTime.MinValue, so
        // ProcessOfflineChoice sees one that has run out and passes it. With MinValue it would
        // begin a new wait.
        chat.SetOfflineTime(Clock.Now);
        achievementService.IncreaseAmount(AchievementType.WriteOfflineMessage, 1);
        await ProcessOfflineChoice(choice);
        CanceledNpcOffline?.Invoke(chat);

        // A chat has one notification. If the script ran straight into another wait, it is that wait's by now.
        if (!chat.IsOffline())
            canceledNpcOfflinePublisher.Publish(new CanceledNpcOfflineEvent(this));
    }

    private async Task<IReadOnlyList<ChatMessage>> ProcessWaitChoice(ChatMessage choice)
    {
        // Read before SetWaitNewData changes the flag. A chat that comes back to this choice while
        // still waiting therefore does not report the end of its chapter again.
        var isFirstArrival = !chat.WaitNewData;
        var hasToWait = chat.IsWaitingNewPart(chat.Language);
        if (isFirstArrival)
        {
            if (hasToWait)
                chat.SetWaitNewData(true);

            events.ChapterEnd(chat);
        }

        if (hasToWait)
        {
            await SaveChatState();
            return [choice];
        }

        chat.WaitNewData = false;
        await AdvanceToNextChapter();
        // The download may outlast the chat, so disposal is checked again before anything is
        // announced. The empty result means that the new chapter is loaded but none of its lines
        // has been played here.
        if (!_disposed)
            Announce(choice);

        return [];
    }

    private async Task AdvanceToNextChapter()
    {
        // The old chapter's script file goes now, so its position must not outlive this frame, however long the download takes.
        story.PrepareNextChapter();
        await SaveChatState();
        await story.LoadStory();
        // The first save recorded the chapter change while no script was loaded; this one adds the
        // position of the script that has just been loaded.
        await SaveChatState();
        events.ChapterStart(chat);
        ChapterChanged.SafeInvoke();
    }

    private async Task<IReadOnlyList<ChatMessage>> ProcessRendezvous(ChatMessage choice)
    {
        // A choice does not pass through Prepare as a message does, so the date is registered with
        // the content service here.
        contentService.AddMessage(choice);
        if (chat.LastMessage != ChatMessageExtensions.LastMessageRendezvousMessage)
        {
            chat.LastMessage = ChatMessageExtensions.LastMessageRendezvousMessage;
            await SaveChatState();
        }

        // A date that is unknown to the service counts as not completed, so the chat stays at it.
        return rendezvousService.GetRendezvous(this, choice.Data) is { IsCompleted: true } ? await PassSpecialChoice() : [choice];
    }

    private async Task<IReadOnlyList<ChatMessage>> ProcessStoryEndChoice(ChatMessage choice)
    {
        // An unfinished date keeps the chat from being completed, though the choice is returned
        // either way. Coming back to the end after the last date is finished completes it.
        if (!chat.IsCompleted && !contentService.Rendezvous.Any(date => IsDateUnfinished(date.Key)))
        {
            chat.Complete();
            await SaveChatState();
        }

        return [choice];
    }
}
