/*
 * Opens the stories the tests play and writes down what they say. Read finds a file, Open and
 * Assemble make a story from a file or from a few instructions, and Transcript plays it in the
 * same notation that ExpectedTranscript reads from disk.
 */
namespace Brindlecove.Ink.Tests;

internal static class Stories
{
    public static string Read(string file) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Stories", file));

    public static Story Open(string name, string? state = null)
    {
        var story = new Story(Read($"{name}.json"));
        // Loading replaces the fresh start, so a story with a state goes on from where that state
        // was saved.
        if (state is not null)
            story.LoadState(state);
        return story;
    }

    /// <summary>A story of these compiled instructions, for what the compiler would not write.</summary>
    public static Story Assemble(string instructions, int version = 21) =>
        new($$"""{"inkVersion":{{version}},"root":[{{instructions}},"done",null]}""");

    /// <summary>Plays to the end on first choices. <paramref name="between"/> may swap the story after each line and choice.</summary>
    public static List<string> Transcript(this Story story, Func<Story, Story>? between = null)
    {
        between ??= same => same;
        var lines = new List<string>();
        while (story.CanContinue || story.CurrentChoices.Count > 0)
        {
            // A story that loops through its choices would otherwise play for ever.
            Assert.True(lines.Count < 200, "The story does not end.");
            if (story.CanContinue)
            {
                story.Continue();
                // The swap comes before the text and tags are read, so they too must have survived
                // saving and loading.
                story = between(story);
                lines.Add(Show(story.CurrentText.TrimEnd('\n') is { Length: > 0 } text ? text : "(blank)", story.CurrentTags));
            }
            else
            {
                // All choices are written down, with their tags, before the first is taken and the
                // list changes.
                lines.AddRange(story.CurrentChoices.Select(choice => Show($"* {choice.Text}", choice.Tags)));
                story.ChooseChoiceIndex(0);
                story = between(story);
            }
        }

        return lines;
    }

    /// <summary>
    /// Line endings are made alike so that a checkout with Windows endings compares equal, and the
    /// final newline is cut so that it does not become an empty last line.
    /// </summary>
    public static string[] ExpectedTranscript(string name) => Read($"{name}.txt").ReplaceLineEndings("\n").TrimEnd().Split('\n');

    /// <summary>
    /// The text "Hi." with the tag "old" becomes "Hi. #old"; without tags the text stands alone.
    /// </summary>
    private static string Show(string text, IEnumerable<string> tags) => string.Join(" #", tags.Prepend(text));
}
