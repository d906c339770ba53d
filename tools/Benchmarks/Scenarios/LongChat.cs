/*
 * Writes a long chat straight into a fresh database, then starts the whole game on that folder and
 * times it in a window. SaveChat has to finish and close its database before the host starts, for
 * the game finds its settings and the chat there. Measure then opens two chats, scrolls once
 * before all messages are loaded and once after, and last counts the message views in the list.
 */
using Brindlecove.Tellmoor.App;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Chats.UI.Messages;
using Brindlecove.Tellmoor.SQLite;
using Brindlecove.Tellmoor.SQLite.Repositories;
using Brindlecove.Tellmoor.Start.UI;

namespace Brindlecove.Tellmoor.Benchmarks.Scenarios;

/// <summary>Opens a stored chat of 5,000 messages in the whole game, pages all of it in, and turns the wheel through it.</summary>
internal sealed class LongChat : IScenario
{
    private const int Messages = 5000;
    private const int Frames = 2000;

    public IEnumerable<Figure> Measure()
    {
        using var folder = new TempFolder();
        using var game = new TestLoop();
        SaveChat(game, folder.Path);
        new GameHost(new LaunchOptions(folder.Path, folder["cloud"]) { ContentFolder = Repository.Content }).Start();
        game.RunUntil(() => game.Stage.Scenes.Active?.Name == UiConfig.MainScene);
        using var window = new PlayerWindow(game);

        // Another chat is opened first, so that the figure is this chat's length and not the compiling of the screen's code.
        Open(game, "vera");
        var firstFrame = Open(game, "mira");
        var list = Service<ChatPanel>(game).Messages;
        game.Pass(10);
        // Measured here and kept, because by the time the result is put together the list holds
        // all its rows.
        var paging = Scroll("paging");

        // The assignment inside the condition puts the list back to offset 0 at each check, until
        // the content has a child for each of the 5,000 messages.
        game.RunUntil(() => (list.Offset = 0) == 0 && list.Content.Children.Count >= Messages);
        // From the middle there are rows on both sides to scroll through. The elements below are
        // evaluated in order, so the views are counted after the last scroll.
        list.NormalizedPosition = 0.5f;
        return
        [
            new Figure("opening to first frame", firstFrame, "ms", Budget: 150),
            paging,
            Scroll("all rows"),
            new Figure("views", list.Subtree().OfType<BaseMessageItem>().Count(), "", Budget: 15),
        ];

        Figure Scroll(string name) => FrameTimes.Measure(game, name, () => FrameTimes.TurnWheel(game, 0.3f, Frames));
    }

    private static T Service<T>(TestLoop game) where T : class =>
        game.Stage.Scenes.Active?.FindService<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>The milliseconds from the request until a frame with messages has been drawn.</summary>
    private static double Open(TestLoop game, string story)
    {
        // Set by the request and read by the condition, which must not be checked before the
        // request has run.
        Task? opening = null;
        return FrameTimes.ToAnswer(
            game,
            () => opening = Service<ScenarioOpener>(game).OpenChat(story, "benchmark"),
            () => opening!.IsCompleted && Service<ChatPanel>(game).Messages.Subtree().OfType<BaseMessageItem>().Any());
    }

    private static void SaveChat(TestLoop game, string dataFolder)
    {
        using var database = new SQLiteManager(new GameFolders(dataFolder));
        game.Run(database.OpenUpToDate("tellmoor.db"));
        var settings = new SettingsRepository(database);
        // Nobody answers a popup while Measure waits for the main scene, so the player's first
        // choices are stored beforehand.
        new UiSettingsRepository(settings).SetBool(PrivacyPolicyPopup.PolicyPopupKey, true, PrivacyPolicyPopup.Owner);
        var player = new PlayerRepository(settings);
        player.SetLanguage(Language.English);
        player.SetGenderContent(GenderContent.Girl);

        var chat = new ChatRepository(database).AddChat(new ChatData { Story = "mira", Language = Language.English }).Result;
        var messages = new ChatMessageRepository(database);
        for (var line = 0; line < Messages; line++)
            messages.AddMessage(Line(line) with { ChatId = chat.Id });
    }

    /// <summary>
    /// The pattern repeats every 20 messages: remainders 5 and 17 are images, 11 is audio, the
    /// seven multiples of 3 are outgoing and the other ten are text. Message 45 leaves 5 and so is
    /// an image, although 45 itself divides by 3.
    /// </summary>
    private static ChatMessage Line(int number) => (number % 20) switch
    {
        5 => new() { Type = MessageType.Image, Data = "sunset", Cost = 10 },
        11 => new() { Type = MessageType.Audio, Data = "report", Cost = -1 },
        17 => new() { Type = MessageType.Image, Data = "lighthouse", Cost = -1 },
        var n when n % 3 == 0 => new() { Type = MessageType.OutgoingText, Data = $"Report {number} received. Eat something. 😊" },
        _ => new() { Type = MessageType.Text, Data = $"Night {number}. Wind in the west, light on, and the gull is on the rail." },
    };
}
