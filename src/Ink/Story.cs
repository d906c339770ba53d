using System.Collections.Immutable;
using Brindlecove.Ink.Code;
using Brindlecove.Ink.Json;
using Brindlecove.Ink.Runtime;
using Brindlecove.Ink.Values;

namespace Brindlecove.Ink;

/// <summary>Plays a compiled ink story, line by line.</summary>
public sealed class Story
{
    private readonly Script _script;
    private readonly ImmutableArray<Value?> _defaults;
    private StoryState _state;

    /// <exception cref="StoryException">The text is no compiled story, or its format version is not supported.</exception>
    public Story(string json)
        : this(json, Random.Shared.Next(100_000))
    {
    }

    /// <summary>Opens a story whose shuffles and random numbers follow from <paramref name="seed"/>.</summary>
    /// <exception cref="StoryException">The text is no compiled story, or its format version is not supported.</exception>
    public Story(string json, int seed)
    {
        _script = ScriptReader.Read(json);
        _state = Interpreter.Begin(_script, seed);
        _defaults = [.. _state.Globals];
    }

    /// <summary>Reports what went wrong during <see cref="Continue"/>. Without a handler, errors throw and warnings are dropped.</summary>
    public event Action<string, ErrorType>? OnError;

    public bool CanContinue => _state.CanContinue;

    /// <summary>The last line played, with its line break.</summary>
    public string CurrentText => _state.Output.Text;

    public IReadOnlyList<string> CurrentTags => _state.Output.Tags;

    /// <summary>The answers on offer: none while the story can continue, and none once it has ended.</summary>
    public IReadOnlyList<Choice> CurrentChoices =>
        [.. OfferedChoices.Select((choice, index) => new Choice(index, choice.Text, choice.Tags))];

    private IEnumerable<PendingChoice> OfferedChoices => CanContinue ? [] : _state.Choices.Where(choice => !choice.IsFallback);

    /// <summary>Plays the next line and returns it. It is empty when only choices, or the end, were left.</summary>
    /// <exception cref="InvalidOperationException"><see cref="CanContinue"/> is false.</exception>
    /// <exception cref="StoryException">The story failed and <see cref="OnError"/> has no handler.</exception>
    public string Continue()
    {
        if (!CanContinue)
            throw new InvalidOperationException("The story cannot continue: it waits for a choice or has ended.");

        _state = LinePlayer.Play(_script, _state);
        ReportProblems();
        return CurrentText;
    }

    /// <exception cref="ArgumentOutOfRangeException">No such choice is on offer.</exception>
    public void ChooseChoiceIndex(int index)
    {
        var choice = OfferedChoices.ElementAtOrDefault(index)
            ?? throw new ArgumentOutOfRangeException(nameof(index), index, "No such choice is on offer.");
        _state.Turn++;
        _state.Follow(choice);
    }

    /// <summary>The position, variables and pending choices, in ink's standard save format.</summary>
    public string SaveState() => StateWriter.Write(_state, _script, _defaults);

    /// <exception cref="StoryException">The text is no saved state of this story, which is then left as it was.</exception>
    public void LoadState(string json) => _state = StateReader.Read(json, _script, _defaults);

    private void ReportProblems()
    {
        var problems = _state.Problems;
        _state.Problems = [];
        foreach (var (message, type) in problems)
        {
            if (OnError is { } handler)
            {
                handler(message, type);
            }
            else if (type == ErrorType.Error)
            {
                throw new StoryException(message);
            }
        }
    }
}
