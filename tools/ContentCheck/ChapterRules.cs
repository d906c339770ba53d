/*
 * Checks a route through a chapter's script against what the chat engine expects. It compares the
 * line count, looks at the printed lines, pairs the choice taken in a turn with the first line of
 * the next, and then judges the ending. Faults go to the script without stopping the check, so one
 * route can yield several.
 */
namespace Brindlecove.Tellmoor.ContentCheck;

/// <summary>What the chat engine expects of a chapter.</summary>
internal sealed class ChapterRules(Script script, StoryContent chapter, bool hasSequel)
    : ScriptRules(script, [.. Gates, .. Media, "answer", "emoji", "hot", "Player", "NPC"])
{
    private static readonly string[] Gates = ["offline", "date", "wait", "end"];
    private static readonly string[] Media = ["image", "voice", "video", "link", "stat"];

    /// <summary>
    /// An answer is known by what it lacks: a choice without tags, or with only an emoji tag, is
    /// one.
    /// </summary>
    protected override bool IsAnswer(Line choice) => !Gates.Concat(Media).Any(choice.Has);

    protected override void CheckRoute(IReadOnlyList<Turn> route)
    {
        Script.Require(chapter.TotalLines == Script.LineCount, $"has {Script.LineCount} lines, but TotalLines is {chapter.TotalLines}");
        foreach (var line in route.SelectMany(turn => turn.Lines))
        {
            Script.Require(!line.Has("offline") && !line.Has("wait"), $"{line} must be a choice in brackets");
            Script.Require(line.Values("emoji").All(IsLike), $"an emoji tag on {line} is not emoji:SIGN:POINTS");
        }

        // The last turn has no successor and is left to CheckEnding, so its Taken is not used as
        // an index.
        foreach (var (turn, next) in route.Zip(route.Skip(1)))
            CheckChoice(turn.Choices[turn.Taken], next.Lines.FirstOrDefault());

        CheckEnding(route);
    }

    /// <summary>
    /// "x:5" and "x:-2" pass; ":5" has no sign, and "x" and "x:5:1" do not have two parts.
    /// </summary>
    private static bool IsLike(string value) => value.Split(':') is [not "", var points] && int.TryParse(points, out _);

    private void CheckChoice(Line choice, Line? following)
    {
        if (IsAnswer(choice))
        {
            Script.Require(following?.Has("answer") == true, $"the answer {choice} must be printed as a line tagged answer");
        }
        else if (choice.Has("date"))
        {
            // Ink prints a choice without brackets as the next line, so a following line with the
            // same number is the choice itself and not its date line.
            var isRepeated = following is not null && following.Has("date") && following.Text == choice.Text;
            var entry = chapter.Dates.Find(date => date.Name == choice.Text);
            Script.Require(isRepeated && following?.Number != choice.Number, $"the date {choice} needs brackets, and then its date line");
            Script.Require(entry?.Line == choice.Number, $"the date {choice} needs an entry with Line {choice.Number}");
        }
        else
        {
            Script.Require(choice.Has("offline"), $"{choice} cannot be a choice");
        }
    }

    private void CheckEnding(IReadOnlyList<Turn> route)
    {
        // Only a turn with exactly one choice matches; none or several count as a dead end.
        if (route[^1] is not { Choices: [var last], Lines: var lines })
        {
            ReportDeadEnd(route, "a wait or an end choice");
        }
        else if (last.Has("end"))
        {
            Script.Require(lines is [.., var line] && line.Has("end"), $"the end choice {last} must follow a line tagged end");
            Script.Require(!hasSequel, "ends the story, so the next chapter is never reached");
        }
    }
}
