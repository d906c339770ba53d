/*
 * Plays an edition through the real engines and reports where they part from the routes worked out
 * for its scripts. PlayEveryRoute starts numbered playthroughs, each on fresh Engines; Run opens
 * the chat and plays the chapters in order, going into a date when a route takes one. Faults are
 * filed on _script, so Enter must be called whenever play moves to another script.
 */
namespace Brindlecove.Tellmoor.ContentCheck;

/// <summary>Plays a story from its first line to its last as the chat and date screens would, along one route of each script.</summary>
internal sealed class Playthrough(Engines engines, Edition edition, int number)
{
    /// <summary>
    /// Set before the first Enter, so that a chat that does not open still has a script to be
    /// reported on.
    /// </summary>
    private Script _script = edition.Chapters[0];

    private TestLoop Loop => engines.Loop;

    /// <summary>Plays until every route of every script has been followed, and gives the number of playthroughs.</summary>
    public static int PlayEveryRoute(ContentFolder content, Edition edition)
    {
        // Scripts with 2, 5 and 3 routes need 5 playthroughs; an edition without scripts gives 0,
        // where Max alone would throw.
        var count = edition.Scripts.Select(script => script.Routes.Count).DefaultIfEmpty().Max();
        for (var number = 0; number < count; number++)
        {
            using var engines = new Engines(content.Root, edition.Language);
            new Playthrough(engines, edition, number).Run();
        }

        return count;
    }

    private void Run()
    {
        try
        {
            var chat = engines.Open(edition.Story.StoryName);
            edition.Chapters.ForEach(chapter => PlayChapter(chat, chapter));
        }
        catch (Exception e)
        {
            _script.Report($"cannot be played: {e.Message}");
        }

        ReportErrors();
    }

    /// <summary>
    /// Errors logged so far are filed first, under the script that was playing. The number wraps
    /// around: playthrough 3 takes route 1 of a script with two routes.
    /// </summary>
    private IReadOnlyList<Turn> Enter(Script script)
    {
        ReportErrors();
        _script = script;
        return script.Routes[number % script.Routes.Count];
    }

    private void PlayChapter(IChatStory chat, Script chapter)
    {
        // Read before playing, because finishing a chapter that has a sequel must raise StoryPart
        // by exactly one.
        var part = chat.Chat.StoryPart;
        foreach (var turn in Enter(chapter))
        {
            var choices = Loop.Run(chat.PlayToChoices());
            // A negative Taken means that nothing is chosen in this turn; its lines have been
            // played by now.
            if (turn.Taken < 0)
                break;

            Expect(turn, choices.Select(choice => choice.Data));
            Take(chat, choices[turn.Taken], turn.Taken);
            // A date may have made itself the current script, so this makes the chapter current
            // again; the returned route is not needed.
            Enter(chapter);
        }

        var hasEnded = chapter == edition.Chapters[^1] ? chat.Chat.IsCompleted || chat.Chat.WaitNewData : chat.Chat.StoryPart == part + 1;
        chapter.Require(hasEnded, "the chat does not get past the chapter's last choice");
        OpenMedia(chat);
    }

    private void Take(IChatStory chat, ChatMessage choice, int index)
    {
        if (choice.IsRendezvous())
        {
            PlayDate(chat, choice.Data);
        }
        else if (choice.IsOffline())
        {
            // Moves the loop's clock past the wait: a Hold of 30 advances it by 31 seconds.
            Loop.Clock.Advance(TimeSpan.FromSeconds(choice.Hold + 1));
        }
        else
        {
            _script.Require(Loop.Run(chat.SelectChoice(index)), $"the answer \"{choice.Data}\" is refused");
        }
    }

    private void PlayDate(IChatStory chat, string name)
    {
        var route = Enter(edition.Dates[name]);
        var dates = engines.Dates;
        Loop.Run(dates.ActivateRendezvous(chat, name));
        foreach (var turn in route)
        {
            var messages = dates.ProcessRendezvousState();
            if (turn.Taken < 0)
                break;

            Expect(turn, messages.Select(message => message.Text));
            Show(messages[turn.Taken]);
            _script.Require(Loop.Run(dates.SelectMessage(messages[turn.Taken])), $"{turn.Choices[turn.Taken]} is refused");
        }

        _script.Require(dates.GetRendezvous(chat, name) is { IsCompletedAtLeastOnce: true }, "the date does not count as completed");
        dates.UnloadActiveRendezvous();
    }

    private void Show(RendezvousMessage message)
    {
        var dates = engines.Dates;
        // An entrance may show a picture or a video, so either will do; types not named here have
        // nothing to load.
        var isShown = message.Type switch
        {
            RendezvousMessageType.Background => Loop.Run(dates.GetBackground()) is not null,
            RendezvousMessageType.Image => Loop.Run(dates.GetImage(message)) is not null,
            RendezvousMessageType.Video => Loop.Run(dates.GetVideo(message)) is { IsEmpty: false },
            RendezvousMessageType.In =>
                Loop.Run(dates.GetEmotion()) is not null || Loop.Run(dates.GetVideoEmotion()) is { IsEmpty: false },
            _ => true,
        };
        _script.Require(isShown, $"there is nothing to show at \"{message.Text}\"");
    }

    private void OpenMedia(IChatStory chat)
    {
        var media = chat.ContentService;
        foreach (var message in chat.Messages.Where(message => message.IsLockedContent()))
        {
            var isLoaded = message.Type switch
            {
                MessageType.Image => Loop.Run(media.LoadContent<Sprite>(message)) is not null,
                MessageType.Audio => Loop.Run(media.LoadContent<AudioClip>(message)) is not null,
                MessageType.Video => Loop.Run(media.LoadVideo(message)).Clip is not null,
                _ => true,
            };
            // Content that did not load is not bought.
            _script.Require(isLoaded && Loop.Run(media.BuyContent(message)), $"\"{message.Data}\" cannot be opened");
        }
    }

    /// <summary>
    /// Texts must agree in number and order, which makes Taken a valid index for the callers. A
    /// mismatch throws, since the rest of the route would no longer fit, and Run turns it into a
    /// fault.
    /// </summary>
    private static void Expect(Turn turn, IEnumerable<string> offered)
    {
        if (!offered.SequenceEqual(turn.Choices.Select(choice => choice.Text)))
            throw new InvalidOperationException($"the engine does not offer {turn.Choices[turn.Taken]}");
    }

    /// <summary>
    /// Allowing an error once it is filed keeps it from being filed again under the next script.
    /// The loop walks a copy, as allowing may change the list.
    /// </summary>
    private void ReportErrors()
    {
        foreach (var error in Loop.UnexpectedErrors.ToList())
        {
            _script.Report($"logs an error: {error.Text}");
            Loop.AllowError(error.Text);
        }
    }
}
