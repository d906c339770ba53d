/*
 * Holds every turn of a script's routes to the shared rules and reports breaches under the
 * script's source. Run checks a turn's choices together, then the tags and text of its lines and
 * of all choices offered, taken or not. At the end of each route it calls CheckRoute, where a
 * subclass judges the route as a whole, with ReportDeadEnd to name the place where it stopped. The
 * script has explored its routes in its constructor; without routes, nothing is checked.
 */
using System.Text.RegularExpressions;

namespace Brindlecove.Tellmoor.ContentCheck;

/// <summary>The rules that chapters and dates share.</summary>
internal abstract partial class ScriptRules(Script script, string[] knownTags)
{
    private const int MostChoices = 4;
    private const int LongestWaitSeconds = 3600;

    private static readonly string[] NumberTags = ["cost", "sympathy", "hold", "line"];

    protected Script Script => script;

    /// <summary>What was meant for the engine but would be shown: a price or points beside the text, a tag without its sign, ink.</summary>
    [GeneratedRegex(@"^[$+]\d+|[$+]\d+$|\b(cost|sympathy|hold|emotion|emoji|npc):\S|[#{}|\\]|->|\[(?!user\])")]
    private static partial Regex Shorthand { get; }

    public void Run()
    {
        foreach (var route in script.Routes)
        {
            foreach (var turn in route)
            {
                CheckChoices(turn.Choices);
                foreach (var line in turn.Lines.Concat(turn.Choices))
                {
                    CheckTags(line);
                    CheckText(line);
                }
            }

            CheckRoute(route);
        }
    }

    protected abstract bool IsAnswer(Line choice);

    protected abstract void CheckRoute(IReadOnlyList<Turn> route);

    protected void ReportDeadEnd(IReadOnlyList<Turn> route, string expected)
    {
        // The last thing said or chosen on the route. Taken is -1 in a final turn and matches no
        // index, so choices left open there are not named.
        var last = route.SelectMany(turn => turn.Lines.Concat(turn.Choices.Where((_, index) => index == turn.Taken))).LastOrDefault();
        script.Report($"dead end after {last?.ToString() ?? "the start"}: it must stop at {expected}");
    }

    private void CheckChoices(IReadOnlyList<Line> choices)
    {
        if (choices is not [var first, ..])
            return;

        script.Require(choices.Count <= MostChoices, $"more than {MostChoices} choices at {first}");
        // A single choice may be something other than an answer, but two or more must all be
        // answers.
        script.Require(choices.Count == 1 || choices.All(IsAnswer), $"a choice that is not an answer must stand alone, at {first}");
        // A choice without a cost gives null, which is not above 0, so it counts as free. Costs of
        // 5 and 10 with nothing beside them are reported.
        script.Require(!choices.All(choice => IsAnswer(choice) && choice.Integer("cost") > 0), $"no free answer at {first}");
    }

    private void CheckText(Line line)
    {
        script.Require(line.Text != "", $"line {line.Number} has no text");
        if (!line.Has("link") && Shorthand.Match(line.Text) is { Success: true } leak)
            script.Report($"\"{leak}\" in the text of {line} looks like markup, and the player would read it");
        script.Require(!Ellipsis.HasDots(line.Text), $"{line} {Ellipsis.Advice}");
        // Only a path of four parts with "en" as the third is held to the English quotes.
        if (script.Source.Split('/') is [_, _, "en", _])
            script.Require(!Quotes.HasStraight(line.Text), $"{line} {Quotes.Advice}");
    }

    private void CheckTags(Line line)
    {
        // The part before the first colon is the key, so "cost:5" is looked up as "cost". Except
        // also drops repeats, so a key is reported once per line.
        foreach (var key in line.Tags.Select(tag => tag.Split(':')[0]).Except(knownTags).Except(NumberTags))
            script.Report($"unknown tag \"{key}\" on {line}");

        // Null compares as false, so a tag from which Integer gets no number fails just as a
        // negative one does.
        foreach (var key in NumberTags.Where(line.Has))
            script.Require(line.Integer(key) >= 0, $"\"{key}\" needs a whole number on {line}");

        script.Require(line.Values("line").Count() == 1, $"{line} must carry exactly one line number");
        // A line without a hold counts as 0; 3599 passes and 3600 is reported.
        script.Require((line.Integer("hold") ?? 0) < LongestWaitSeconds, $"the wait at {line} lasts an hour or more");
    }
}
