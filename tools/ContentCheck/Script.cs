using System.Text.RegularExpressions;
using Brindlecove.Ink;

namespace Brindlecove.Tellmoor.ContentCheck;

/// <summary>What a script says up to its next choices, and which of them a route takes there; -1 where the route ends.</summary>
internal sealed record Turn(IReadOnlyList<Line> Lines, IReadOnlyList<Line> Choices, int Taken);

/// <summary>A compiled script, with routes from its start to its end that together take every choice and pass every line.</summary>
internal sealed partial class Script
{
    // Some lines need a certain mix of earlier answers. That many attempts find any mix of five two-way choices.
    private const int MostAttempts = 500;
    private const int MostTurns = 2000;

    private readonly ContentFolder _content;
    private readonly List<IReadOnlyList<Turn>> _routes = [];
    private readonly HashSet<int> _unvisited = [];
    private readonly Random _random = new(1);

    public Script(ContentFolder content, string key)
    {
        _content = content;
        Source = key.EndsWith(".ink.json") ? key[..^".json".Length] : key;
        if (!content.Require(content.Files.Contains(key), key, "is missing"))
            return;

        var json = content.ReadText(key);
        _unvisited.UnionWith(LineTag.Matches(json).Select(match => int.Parse(match.Value)));
        LineCount = _unvisited.Count;
        try
        {
            Explore(json);
        }
        catch (StoryException e)
        {
            Report(e.Message);
        }
    }

    /// <summary>The file that an author would open to mend a fault.</summary>
    public string Source { get; }

    public int LineCount { get; }

    public IReadOnlyList<IReadOnlyList<Turn>> Routes => _routes;

    [GeneratedRegex("""(?<="\^line:)\d+""")]
    private static partial Regex LineTag { get; }

    public void Report(string message) => _content.Report(Source, message);

    public void Require(bool holds, string message) => _content.Require(holds, Source, message);

    private void Explore(string json)
    {
        for (var attempt = 0; attempt == 0 || (attempt < MostAttempts && _unvisited.Count > 0); attempt++)
        {
            var before = _unvisited.Count;
            var route = Walk(new Story(json, seed: attempt));
            if (attempt == 0 || _unvisited.Count < before)
                _routes.Add(route);
        }

        Require(_unvisited.Count == 0, $"no route reaches the lines numbered {string.Join(", ", _unvisited.Order())}");
    }

    private List<Turn> Walk(Story story)
    {
        story.OnError += (message, _) => Report(message);
        var route = new List<Turn>();
        while (route.Count < MostTurns)
        {
            var lines = ReadLines(story);
            Line[] choices = [.. story.CurrentChoices.Select(choice => new Line(choice.Text, choice.Tags))];
            var taken = Pick(choices);
            _unvisited.ExceptWith(lines.Concat(choices.Where((_, index) => index == taken)).Select(line => line.Number ?? 0));
            if (choices is [] || (choices is [var only] && (only.Has("end") || only.Has("wait"))))
                return [.. route, new Turn(lines, choices, Taken: -1)];

            route.Add(new Turn(lines, choices, taken));
            story.ChooseChoiceIndex(taken);
        }

        throw new StoryException("the script goes round in circles");
    }

    private static List<Line> ReadLines(Story story)
    {
        var lines = new List<Line>();
        while (story.CanContinue)
        {
            var line = new Line(story.Continue().Trim(), story.CurrentTags.ToArray());
            if (line.Text != "" || line.Tags.Count > 0)
                lines.Add(line);
        }

        return lines;
    }

    private int Pick(Line[] choices) =>
        Array.FindIndex(choices, choice => _unvisited.Contains(choice.Number ?? 0)) is >= 0 and var fresh
            ? fresh
            : _random.Next(choices.Length);
}
