namespace Brindlecove.Tellmoor.Chats.UI;

// What the screen offers while no message is being shown: the answers, or the panel of whatever the story waits for.
// The choice lock may be held while the offline lock is taken, never the other way round.
public sealed partial class ChatController
{
    private const float CalendarSeconds = 2.3f;

    private readonly AsyncLock _choiceAnimationLock = new();
    private readonly AsyncLock _offlineAnimationLock = new();
    private readonly AssetOnEnableLoader _levelUpContainer = new(levelUpPanel) { Enabled = false };

    private bool IsOfferingAnswers => _choiceAnimationLock.IsLocked || panel.Choices.Any(choice => choice.Interactable);

    private async Task PlayToChoices()
    {
        using var turn = await _choiceAnimationLock.LockAsync();
        if (!IsActiveAndEnabled)
            return;

        // Lines that the story adds go into the queue, which asks again when it has shown them.
        var choices = await chatStory.PlayToChoices();
        if (IsActiveAndEnabled && IsQueueEmpty && !await SetSpecialChoice(choices))
            await Wait.All(panel.Choices.Select((button, index) => SetChoice(button, choices.ElementAtOrDefault(index))));
    }

    private Task SetChoice(Choice button, ChatMessage? choice)
    {
        if (choice is null || !choice.IsAnswer())
            return button.Hide(animated: false, keepActive: false);
        gameEvents.PaidChoiceDisplayed(choice, Chat);
        return button.SetChoice(choice.Cost, choice.Data.WithPlayerName(player.PlayerNameOrNickname(Chat.Gender, loc)));
    }

    private async Task<bool> SetSpecialChoice(IReadOnlyList<ChatMessage> choices)
    {
        if (choices is not [{ Type: MessageType.Date or MessageType.Offline } only])
            return false;

        HideAllChoiceBubbles();
        if (only.IsOfflineZero())
        {
            await SetCalendarSkeletonAsync();
            PlayToChoices().Forget();
        }
        else
        {
            OnUpdateChat(Chat);
        }
        return true;
    }

    private void HideAllChoiceBubbles()
    {
        foreach (var choice in panel.Choices)
            choice.Hide(animated: false, keepActive: false).Forget();
    }

    private async Task SetCalendarSkeletonAsync()
    {
        gameEvents.ShowOfflineZero(Chat);
        using var turn = await _offlineAnimationLock.LockAsync();
        await panel.Calendar.Show(CalendarSeconds);
    }

    private void OnUpdateChat(Chat chat) => StartRoutine(UpdateChatState);

    private async Task UpdateChatState(CancellationToken stop)
    {
        panel.Offline.SetActive(Chat.IsOffline());
        if (Chat.IsOffline())
            HideAllChoiceBubbles();
        await Wait.Until(() => IsQueueEmpty, stop);

        SetStoryEndPanel(Chat.IsCompleted);

        using var turn = await _offlineAnimationLock.LockAsync();
        stop.ThrowIfCancellationRequested();
        if (await chatStory.PlayToChoices() is [var first, ..] && IsQueueEmpty)
            ShowPanelsFor(first);
    }

    private void ShowPanelsFor(ChatMessage choice)
    {
        SetComingSoonPanel(choice);
        panel.Rendezvous.SetActive(choice);

        // While the replay of a date is unfinished the chat does not count as completed, but it has nothing else to offer.
        if (choice.IsEndOfStory())
            SetStoryEndPanel(true);

        // A wait may lead straight to answers, with no line in between whose end would ask for them.
        if (choice.IsAnswer() && !IsOfferingAnswers)
            PlayToChoices().Forget();
    }

    private void SetStoryEndPanel(bool active)
    {
        panel.StoryEnd.Active = active;
        if (active)
            panel.StoryEnd.Init(Chat);
    }

    private void SetComingSoonPanel(ChatMessage choice)
    {
        if (!choice.IsComingSoon() || panel.ComingSoon.Active)
            return;
        panel.ComingSoon.Active = true;
        panel.ComingSoon.Init(Chat);
    }

    private void OnCanceledNpcOffline(Chat chat) => PlayToChoices().Forget();

    private void OnLevelUp(Chat chat) => LevelUpAsync(chat.Level).Forget();

    private async Task LevelUpAsync(int level) => (await _levelUpContainer.Load<LevelUpController>())?.Show(level);

    private void OnSelectChoice(Choice selected) => SelectChoice(selected).Forget();

    private async Task SelectChoice(Choice selected)
    {
        if (_choiceAnimationLock.IsLocked || !chatStory.RequestSelectChoice(selected.Cost))
            return;
        using var turn = await _choiceAnimationLock.LockAsync();
        var index = panel.Choices.Index().First(button => button.Item == selected).Index;
        var choices = chatStory.GetCurrentChoices();

        // A link or a restart during the selection ends the screen's lifetime, and the selection with it: the answer is taken nowhere.
        await AnimateChoiceSelection(selected);

        var balance = player.Gems;
        if (await chatStory.SelectChoice(index))
            SendChoiceGameEvents(index, choices, balance);
        else
            PlayToChoices().Forget();
    }

    private Task AnimateChoiceSelection(Choice selected) =>
        Wait.All(panel.Choices.Select(choice => choice == selected ? choice.Select() : choice.Hide(animated: true, keepActive: false)));

    private void SendChoiceGameEvents(int index, IReadOnlyList<ChatMessage> choices, int balanceBefore)
    {
        if (index >= choices.Count)
        {
            LogError($"Selected choice {index} but choices count is {choices.Count}", this);
            return;
        }
        gameEvents.SelectChatChoice(choices, index, Chat);
        gameEvents.BuyChatContent(Chat, choices[index], balanceBefore);
    }
}
