using System.Collections.Immutable;
using Brindlecove.Ink.Code;
using Brindlecove.Ink.Values;

namespace Brindlecove.Ink.Runtime;

/// <summary>Everything that playing changes.</summary>
internal sealed class StoryState
{
    /// <summary>The last thread is the one that runs. There is always one.</summary>
    public required List<StoryThread> Threads { get; init; }

    /// <summary>By <see cref="Script.GlobalSlots"/>; null until declared.</summary>
    public required Value?[] Globals { get; init; }

    /// <summary>By <see cref="Container.CounterSlot"/>.</summary>
    public required Counter[] Counters { get; init; }

    public Output Output { get; init; } = new();

    public List<Value> Stack { get; init; } = [];

    public List<PendingChoice> Choices { get; init; } = [];

    public int LastThreadId { get; set; }

    /// <summary>The number of choices made, less one.</summary>
    public int Turn { get; set; } = -1;

    public int Seed { get; set; }

    public int PreviousRandom { get; set; }

    /// <summary>Not reported yet. They are part of the state so that taking back a look ahead takes back its warnings too.</summary>
    public ImmutableArray<(string Message, ErrorType Type)> Problems { get; set; } = [];

    public StoryThread Thread => Threads[^1];

    public Frame Frame => Thread.Top;

    public bool CanContinue => Frame.Position is not null;

    public StoryState Copy() => new()
    {
        Threads = Threads.ConvertAll(thread => thread.Copy()),
        Globals = [.. Globals],
        Counters = [.. Counters],
        Output = Output.Copy(),
        Stack = [.. Stack],
        Choices = [.. Choices],
        LastThreadId = LastThreadId,
        Turn = Turn,
        Seed = Seed,
        PreviousRandom = PreviousRandom,
        Problems = Problems,
    };

    public StoryThread ForkThread() => Thread.Copy(++LastThreadId);

    public void Follow(PendingChoice choice)
    {
        Restart(choice.Thread.Copy());
        JumpTo(new Position(choice.Target, 0));
    }

    public void End() => Restart(StoryThread.At(null));

    /// <summary>Drops all threads and pending choices, and goes on with this thread.</summary>
    public void Restart(StoryThread thread)
    {
        Choices.Clear();
        Threads.Clear();
        Threads.Add(thread);
    }

    public void Report(string message, ErrorType type)
    {
        var place = (Frame.Position ?? Thread.Previous)?.Path;
        Problems = Problems.Add((string.IsNullOrEmpty(place) ? message : $"{message} (at {place})", type));
    }

    /// <summary>Moves the flow, and counts a visit to each container that it thereby enters.</summary>
    public void JumpTo(Position target)
    {
        Frame.Position = target;
        var origin = Thread.Previous is { } previous ? previous.Instruction as Container ?? previous.Container : null;
        var (entered, index) = target.Instruction switch
        {
            null => (null, 0),
            Container child => (child.Parent, child.IndexInParent),
            _ => (target.Container, target.Index),
        };

        var fromStart = true;
        while (entered is not null && (entered.CountsOnlyFromStart || !entered.Encloses(origin)))
        {
            fromStart &= index == 0;
            CountVisit(entered, fromStart);
            index = entered.IndexInParent;
            entered = entered.Parent;
        }
    }

    public void CountVisit(Container container, bool fromStart)
    {
        if (container.CounterSlot is { } slot && (fromStart || !container.CountsOnlyFromStart))
            Counters[slot] = new Counter(container.CountsVisits ? Counters[slot].Visits + 1 : 0, container.CountsTurns ? Turn : null);
    }

    public int VisitsTo(Container container) => container is { CountsVisits: true, CounterSlot: { } slot }
        ? Counters[slot].Visits
        : throw new StoryException($"The story was compiled without a read count for '{container.Path}'.");

    /// <summary>-1 for a container that was never visited.</summary>
    public int TurnsSince(Container container) => container is { CountsTurns: true, CounterSlot: { } slot }
        ? Turn - Counters[slot].LastTurn ?? -1
        : throw new StoryException($"The story was compiled without a turn count for '{container.Path}'.");
}

internal readonly record struct Counter(int Visits, int? LastTurn);
