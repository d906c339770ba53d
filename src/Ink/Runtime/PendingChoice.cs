using Brindlecove.Ink.Code;

namespace Brindlecove.Ink.Runtime;

/// <summary>A choice gathered in this turn. Its thread is only ever copied, so copies of a state share it.</summary>
internal sealed record PendingChoice(
    string Text,
    IReadOnlyList<string> Tags,
    bool IsFallback,
    Position Source,
    Container Target,
    StoryThread Thread);
