/*
 * Checks a date's config and a route through its script: emotions of one kind, a background first,
 * no printed lines, and a single end choice last. Faults are collected on the script, so a failed
 * rule does not keep the later ones from being checked.
 */
namespace Brindlecove.Tellmoor.ContentCheck;

/// <summary>What the date engine and the date screen expect of a date.</summary>
internal sealed class DateRules(Script script, RendezvousConfig date) : ScriptRules(
    script,
    ["answer", "choice", "author", "in", "out", "background", "image", "video", "stat", "offline", "end", "emotion", "npc"])
{
    /// <summary>
    /// Unlike in a chapter, a choice without tags is no answer here.
    /// </summary>
    protected override bool IsAnswer(Line choice) => choice.Has("answer") || choice.Has("choice");

    protected override void CheckRoute(IReadOnlyList<Turn> route)
    {
        var hasPictures = date.Backgrounds.Any(scene => scene.Emotions.Length > 0);
        var hasVideos = date.Backgrounds.Any(scene => scene.VideoEmotions.Length > 0);
        Script.Require(!(hasPictures && hasVideos), "the emotions of a date must be all pictures or all videos");
        Script.Require(route[0].Choices is [var first] && first.Has("background"), "a date must begin with a background");

        foreach (var line in route.SelectMany(turn => turn.Lines))
            Script.Report($"{line} is never shown: in a date every line is a choice, with its tags inside the brackets");

        // A bare emotion tag gives an empty value and is refused, as is "Smile"; "smile" passes.
        foreach (var emotion in route.SelectMany(turn => turn.Choices).SelectMany(choice => choice.Values("emotion")))
            Script.Require(emotion != "" && !emotion.Any(char.IsUpper), $"the emotion \"{emotion}\" needs a name in lower case");

        if (route[^1].Choices is not [var last] || !last.Has("end"))
            ReportDeadEnd(route, "an end choice");
    }
}
