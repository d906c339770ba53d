using Brindlecove.Ink;

namespace Brindlecove.Tellmoor.Rendezvous;

/// <summary>One activation of a date: runs its ink script and keeps its record in step. It charges and stores nothing.</summary>
/// <param name="content">The chapter's entry of the date; null when the story has none of that name.</param>
internal sealed class RendezvousPlay(RendezvousData record, RendezvousContent? content, Chat chat, RendezvousOffline offline)
{
    private const string NeutralEmotion = "neutral";

    private Story? _story;
    private IReadOnlyList<RendezvousMessage>? _cachedStateChoices;
    private RendezvousMessage? _applied;

    public RendezvousData Record => record;

    public RendezvousContent? Content => content;

    public Chat Chat => chat;

    public RendezvousOffline Offline => offline;

    /// <summary>False before the script has loaded, when it could not be, and after the end line.</summary>
    public bool IsRunning => _story is not null;

    /// <summary>Whether the script could not be had because what arrived of it, or of the date's record, could not be read.</summary>
    public bool IsDamaged { get; private set; }

    public async Task<RendezvousConfig?> GetActiveConfig() => content.HasContent() ? await content.Content.GetContentAsync() : null;

    /// <summary>Builds the story and returns it to the saved position. A script that cannot be had leaves the record as it was.</summary>
    public async Task Start()
    {
        var config = await GetActiveConfig();
        var isCached = !string.IsNullOrWhiteSpace(record.StoryJson) && record.StoryJson != StoryConfig.EmptyStoryJson;
        _story = isCached ? await Build(record.StoryJson) : null;
        if (_story is null)
        {
            var script = await LoadScript(config);
            _story = await Build(script);
            IsDamaged = _story is null && (script is not null || IsUnreadable(content?.Content) || IsUnreadable(config?.StoryJson));
        }

        if (_story is not null)
            RestoreState(_story);
    }

    public IReadOnlyList<RendezvousMessage> GetCurrentStateChoices()
    {
        if (_story is null)
            return [];

        while (_story.CanContinue)
            _story.Continue();

        return _cachedStateChoices ??= _story.GetRendezvousChoices();
    }

    /// <summary>
    /// The message's place among those of the current state, found by identity, or -1: equal messages of another state or of another
    /// activation are other messages.
    /// </summary>
    public int IndexOf(RendezvousMessage message)
    {
        var choices = GetCurrentStateChoices();
        for (var index = 0; index < choices.Count; index++)
        {
            if (ReferenceEquals(choices[index], message))
                return index;
        }

        return choices.Count > 0 && ReferenceEquals(message, _applied) ? 0 : -1;
    }

    /// <summary>Lets the lone message of a state take effect. An offline wait that has begun comes back with the seconds left.</summary>
    public RendezvousMessage Apply(RendezvousMessage message)
    {
        switch (message.Type)
        {
            case RendezvousMessageType.Background:
                record.Background = message.Text.GetContentKey();
                break;
            case RendezvousMessageType.Offline when offline.HasTimer():
                return _applied = message with { Hold = (int)offline.GetTimer(message.Hold).TotalSeconds };
            case RendezvousMessageType.Offline:
                offline.SetTimer(message.Hold, message.Text);
                break;
            case RendezvousMessageType.End:
                End();
                break;
            case var _ when message.IsSpeech():
                (record.LastMessageType, record.LastMessage) = (message.Type, message.Text);
                break;
        }

        UpdateRendezvousEmotion(message);
        return message;
    }

    public void Choose(int index)
    {
        UpdateRendezvousEmotion(GetCurrentStateChoices()[index]);
        _story?.ChooseChoiceIndex(index);
        (_cachedStateChoices, _applied) = (null, null);
        offline.Drop();
    }

    /// <summary>The record, with the story's present position written into it.</summary>
    public RendezvousData Snapshot()
    {
        record.StoryState = _story?.SaveState() ?? record.StoryState;
        return record;
    }

    private static async Task<string?> LoadScript(RendezvousConfig? config)
    {
        if (config is null)
            return null;

        var script = await config.StoryJson.GetContentAsync();
        if (script is not null)
            config.StoryJson.Release();

        return script?.Text;
    }

    // A failed load stays on its reference until the next try.
    private static bool IsUnreadable<T>(AssetReference<T>? reference) where T : class =>
        reference?.Operation?.Exception is { } failure && !Http.IsConnectionFailure(failure);

    /// <summary>Parsing a script takes tens of milliseconds, so it is done away from the main thread.</summary>
    private async Task<Story?> Build(string? json)
    {
        try
        {
            var story = await Background.Run(() => new Story(json ?? throw new StoryException("Its file is missing.")));
            record.StoryJson = json!;
            return story;
        }
        catch (StoryException e)
        {
            LogError($"The script of '{record.Story}' could not be loaded: {e.Message}", this);
            return null;
        }
    }

    private void RestoreState(Story story)
    {
        if (record.StoryState.Length == 0 || !TryResume(story))
        {
            record.StoryState = record.LastMessage = record.Background = record.LastEmotion = "";
            record.LastMessageType = RendezvousMessageType.Undefined;
        }
    }

    private bool TryResume(Story story)
    {
        try
        {
            story.LoadState(record.StoryState);
            return true;
        }
        catch (StoryException e)
        {
            LogError($"The date '{record.Story}' starts again: its saved position does not fit the script. {e.Message}", this);
            offline.Drop();
            return false;
        }
    }

    private void End()
    {
        record.StoryState = "";
        record.IsCompleted = record.IsCompletedAtLeastOnce = true;
        record.LastMessageType = RendezvousMessageType.Undefined;
        _story = null;
        offline.Drop();
    }

    private void UpdateRendezvousEmotion(RendezvousMessage message)
    {
        // A neutral line must not bring an absent character on stage.
        var isOnStage = record.LastEmotion.Length > 0 || message.Type == RendezvousMessageType.In;
        if (message.Type == RendezvousMessageType.Out)
        {
            record.LastEmotion = "";
        }
        else if (message.HasEmotion() && (isOnStage || message.Emotion != NeutralEmotion))
        {
            record.LastEmotion = message.Emotion;
        }
    }
}
