/*
 * Runs one date at a time: ActivateRendezvous finds or adds the record and starts a
 * RendezvousPlay, which stays in _active until it is unloaded or replaced. ProcessRendezvousState
 * then runs the script up to its next messages, lets a lone one take effect and saves.
 * SelectMessage and TrySkipOffline charge gems, take a choice and save, after which the state has
 * to be processed again. Load fills _dates and must come before look-ups; the records in it are
 * shared and changed in place.
 */
using System.Runtime.CompilerServices;

namespace Brindlecove.Tellmoor.Rendezvous;

/// <summary>
/// The date engine. Nothing between a charge and the save of what it bought waits for a later frame, so both land in one transaction.
/// </summary>
public sealed partial class RendezvousService(
    IRendezvousRepository rendezvousRep,
    IPlayer player,
    IAchievementService achievementService,
    ITimerService timerService,
    IPublisher<NpcOfflineEvent> offlinePublisher,
    IPublisher<CanceledNpcOfflineEvent> offlineCanceledPublisher,
    ConfigService configService,
    GameEvents gameEvents,
    RateUsManager rateUsManager) : IRendezvousService, IActiveRendezvous
{
    private readonly Dictionary<RendezvousId, RendezvousData> _dates = [];
    /// <summary>
    /// Filled as callers pass chats in; BuyReplay has only a record and finds its chat here by id.
    /// </summary>
    private readonly Dictionary<int, IChatStory> _chats = [];
    /// <summary>
    /// Set only while an activation runs. A second caller awaits this task instead of starting its
    /// own.
    /// </summary>
    private TaskCompletionSource? _activation;
    private RendezvousPlay? _active;

    public event Action<Chat>? LevelUpped;

    public event Action<int, float>? SympathyChanged;

    public event Action<RendezvousMessage>? ChoiceSelected;

    public RendezvousData? ActiveRendezvous => _active?.Record;

    public bool IsActiveDateDamaged => _active is { IsDamaged: true };

    private int ReplayPrice => configService.AppRemoteConfig.DatePrice;

    public Task Load()
    {
        _dates.Clear();
        foreach (var record in rendezvousRep.GetAll())
        {
            record.ReplayPrice = ReplayPrice;
            var id = new RendezvousId(record.ChatId, record.Story);
            if (!_dates.TryAdd(id, record))
                LogError($"Row {record.Id} repeats {id} and is ignored", this);
        }

        return Task.CompletedTask;
    }

    public RendezvousData? GetRendezvous(IChatStory chatStory, string name)
    {
        _chats[chatStory.Id] = chatStory;
        return _dates.GetValueOrDefault(new RendezvousId(chatStory.Id, name));
    }

    public async Task ActivateRendezvous(IChatStory chatStory, string name)
    {
        _chats[chatStory.Id] = chatStory;
        if (_activation is not null)
        {
            await _activation.Task;
            return;
        }

        var activation = _activation = new TaskCompletionSource();
        try
        {
            await Activate(chatStory, new RendezvousId(chatStory.Id, name));
        }
        finally
        {
            // The field is cleared before the waiters are released, because SetResult may run them
            // at once and they may activate again. Being in finally, it also releases them after a
            // failure.
            _activation = null;
            activation.SetResult();
        }
    }

    public Task WaitActivation() => _activation?.Task ?? Task.CompletedTask;

    public void UnloadActiveRendezvous()
    {
        if (_active is { } play)
        {
            _active = null;
            // Undoes the subscription made in Activate; without it a level-up in a chat left
            // behind would still be reported.
            play.Chat.LevelUpped -= OnLevelUpped;
            ReleaseConfigData(play.Content);
        }
    }

    public IReadOnlyList<RendezvousMessage> ProcessRendezvousState()
    {
        // IsRunning turns false at the end line, so a further call returns nothing and raises no
        // second completion.
        if (GetValidPlay() is not { IsRunning: true } play)
            return [];

        var messages = UpdateRendezvousState(play);
        SaveState(play);
        return messages;
    }

    public async Task<bool> SelectMessage(RendezvousMessage message)
    {
        // A screen's selection plays for some frames before it is made, and a link may have activated another date meanwhile.
        if (GetValidPlay() is not { } play || play.IndexOf(message) is not (>= 0 and var index))
            return false;

        // The cost of an offline wait is the price of skipping it.
        var choices = play.GetCurrentStateChoices();
        var cost = message.IsOffline() ? 0 : message.Cost;
        if (!await player.SpendGems(cost))
            return false;

        play.Choose(index);
        SaveState(play);
        // Choose has cleared the play's cache, but the list taken before it still tells whether
        // there was more than one message to pick from.
        if (choices.Count > 1)
            ChoiceSelected.SafeInvoke(message);

        if (cost > 0)
            achievementService.IncreaseAmount(AchievementType.ChooseGemAnswer, 1);

        UpdateSympathy(play.Chat, message.Sympathy);
        return true;
    }

    /// <summary>
    /// A wait that is over still counts until its timer is dropped: 10 seconds after the end this
    /// gives true and -10 seconds, while no timer gives false and zero.
    /// </summary>
    public bool TryGetOfflineRemaining(out TimeSpan remaining)
    {
        var left = _active is { Offline: var offline } && offline.HasTimer() ? offline.GetTimer() : (TimeSpan?)null;
        remaining = left ?? TimeSpan.Zero;
        return left is not null;
    }

    public async Task<bool> TrySkipOffline()
    {
        await WaitActivation();
        if (GetValidPlay() is not { } play || play.GetCurrentStateChoices() is not [var message])
            return false;

        if (!message.IsOffline())
        {
            play.Offline.Drop();
            return true;
        }

        // A wait without a timer has not begun, so it counts as unfinished and has its cost
        // charged; one that has run out is skipped free.
        var isOver = TryGetOfflineRemaining(out var remaining) && remaining <= TimeSpan.Zero;
        if (!isOver && !await player.SpendGems(message.Cost))
            return false;

        play.Choose(0);
        SaveState(play);
        return true;
    }

    public async Task<bool> BuyReplay(RendezvousData rendezvous)
    {
        if (!rendezvous.IsCompleted || !await player.SpendGems(ReplayPrice))
            return false;

        // IsCompletedAtLeastOnce stays set, so a story sale earned by this date is kept. The empty
        // StoryState makes the next Start begin the script afresh and clear the last message,
        // background and emotion.
        rendezvous.IsCompleted = false;
        rendezvous.StoryState = "";
        rendezvousRep.Update(rendezvous);
        if (_chats.TryGetValue(rendezvous.ChatId, out var chatStory))
        {
            chatStory.Chat.MarkAsIncomplete();
            await chatStory.SaveState();
        }

        gameEvents.BoughtReplayRendezvousEvent(rendezvous);
        return true;
    }

    private Task Activate(IChatStory chatStory, RendezvousId id)
    {
        UnloadActiveRendezvous();
        var chat = chatStory.Chat;
        var content = FindConfig(chat, id);
        var record = CreateOrGetRendezvous(id);
        record.NpcName = chat.NpcName;
        record.StoryAliases = [.. content?.Aliases ?? []];

        _active = new(record, content, chat, new(record, chatStory, timerService, offlinePublisher, offlineCanceledPublisher));
        chat.LevelUpped += OnLevelUpped;
        // A date without content stays active with its record, but its script is not started.
        return GetValidPlay()?.Start() ?? Task.CompletedTask;
    }

    private RendezvousContent? FindConfig(Chat chat, RendezvousId id)
    {
        var content = chat.FindRendezvousConfig(id.Name, player.Language);
        if (content is null)
            LogError($"Rendezvous {id} is absent for {player.Language}", this);

        return content;
    }

    private RendezvousData CreateOrGetRendezvous(RendezvousId id) => _dates.TryGetValue(id, out var known)
        ? known
        : _dates[id] = rendezvousRep.Add(new RendezvousData { ChatId = id.ChatId, Story = id.Name, ReplayPrice = ReplayPrice });

    /// <summary>The active date, unless there is none or (which is logged) it has no content.</summary>
    private RendezvousPlay? GetValidPlay([CallerMemberName] string methodName = "")
    {
        if (_active is null || _active.Content.HasContent())
            return _active;

        LogError($"Invalid state: {_active.Content?.Name} - {new RendezvousId(_active.Chat.Id, _active.Record.Story)}", this, methodName);
        return null;
    }

    private IReadOnlyList<RendezvousMessage> UpdateRendezvousState(RendezvousPlay play)
    {
        var messages = play.GetCurrentStateChoices();
        switch (messages)
        {
            case []:
                play.Record.IsCompleted = true;
                break;
            case [{ Type: RendezvousMessageType.End }]:
                // This must come before Apply, which sets IsCompleted; a bought replay has cleared
                // the flag and so reports completion again.
                if (!play.Record.IsCompleted)
                    gameEvents.RendezvousCompleted(play.Record, isCompleted: true);

                rateUsManager.SetEndRendezvous();
                break;
        }

        // A lone message takes effect at once, several wait for SelectMessage. For a wait already
        // begun Apply returns a copy with the seconds left, which IndexOf also accepts.
        return messages is [var only] ? [play.Apply(only)] : messages;
    }

    private void SaveState(RendezvousPlay play) => rendezvousRep.Update(play.Snapshot());

    private void UpdateSympathy(Chat chat, int sympathy)
    {
        if (sympathy > 0)
        {
            chat.AddSympathy(sympathy);
            SympathyChanged.SafeInvoke(chat.Level, chat.GetLevelProgress());
        }
    }

    private void OnLevelUpped(Chat chat) => LevelUpped.SafeInvoke(chat);

    /// <summary>
    /// A record compares by value, so a key built anew finds the entry stored under the same chat
    /// and name.
    /// </summary>
    private sealed record RendezvousId(int ChatId, string Name);
}
