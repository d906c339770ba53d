/*
 * Plays the scripted date "pier" through the rendezvous service inside a whole test game.
 * PlayDateTo picks its way to a given line, OpenDate gives the messages now on offer, and
 * SelectMessage takes one of them; progress is checked in the stored row, the player's gems and
 * the raised events. Restart opens the game again over the same stored data, which shows what
 * survives a closed game. Publish swaps the script first and then restarts.
 */
using Brindlecove.Ink;
using Brindlecove.Tellmoor.Rendezvous;
using Brindlecove.Tellmoor.Tests.Chats;
using static Brindlecove.Tellmoor.Core.Models.RendezvousMessageType;

namespace Brindlecove.Tellmoor.Tests.Rendezvous;

public sealed class RendezvousServiceTests : IDisposable
{
    /// <summary>
    /// The gem sums in the tests start from these 40.
    /// </summary>
    private readonly TestChats _game = new(gems: 40);

    public RendezvousServiceTests() => _game.Open();

    private RendezvousService Dates => _game.Dates;

    /// <summary>
    /// Fetched anew on each use, so a check sees the row as it stands then and not an earlier copy.
    /// </summary>
    private RendezvousData Record => Dates.GetRendezvous(_game.Active, "pier")!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A later tag overrides an earlier one of its kind: "out choice" gives Outgoing, and cost:3
    /// cost:7 gives 7, with the capitalised Cost:9 ignored. An emotion is lowered and cut at its
    /// second colon, and a bare emotion, npc or cost clears the value set before it.
    /// </summary>
    [Theory]
    [InlineData("", Incoming, "", 0, "")]
    [InlineData("answer out", Out, "", 0, "")]
    [InlineData("out choice cost:3 cost:7 Cost:9", Outgoing, "", 7, "")]
    [InlineData("emotion:Sad:very npc:Agda", Incoming, "sad", 0, "Agda")]
    [InlineData("emotion:sad emotion npc cost:3 cost author", Author, "", 0, "")]
    public void Tags_make_the_message(string tags, RendezvousMessageType type, string emotion, int cost, string name)
    {
        var message = new Choice(0, "Hello.", tags.Split(' ')).ToRendezvousMessage();

        Assert.Equal(new RendezvousMessage(type, emotion, "Hello.", cost, 0, 0, name), message);
        // Only the last row has a cost tag without a value; the empty value leaves the two spaces
        // in the error.
        if (tags.Contains("cost "))
            _game.ExpectError("Invalid cost  of message: Hello.");
    }

    [Fact]
    public void The_scenery_and_the_character_follow_the_script()
    {
        _game.PlayDateTo("The pier is empty.");
        // The pictures are told apart by width: 8 is the background, 2 the emotion and 16 the
        // image. No character has appeared yet, so there is no emotion.
        Assert.Equal(("", 8, null), (Record.LastEmotion, _game.Run(Dates.GetBackground())?.Size.X, _game.Run(Dates.GetEmotion())));
        _game.PlayDateTo("Mira");
        Assert.Equal("neutral", Record.LastEmotion);
        _game.PlayDateTo("Of course.");
        Assert.Equal((2, null), (_game.Run(Dates.GetEmotion())?.Size.X, _game.Run(Dates.GetVideoEmotion())));
        Assert.True(Record.GetLastMessage() is { Type: Incoming, Text: "You came.", Emotion: "happy" });

        var picture = _game.PlayDateTo("gulls");
        Assert.Equal(16, _game.Run(Dates.GetImage(picture))?.Size.X);
        // A copy of the message with another text names a picture the date lacks, which gives null
        // and an error instead of an exception.
        Assert.Null(_game.Run(Dates.GetImage(picture with { Text = "lost" })));
        _game.ExpectError("Image lost is absent for pier");
        _game.PlayDateTo("Mira");
        Assert.Equal("", Record.LastEmotion);

        // The config is fetched while the date is active, so its assets can still be examined
        // after the unload.
        var config = _game.Active.Chat.FindRendezvousConfig("pier", Language.English)!.Content.Asset!;
        Dates.UnloadActiveRendezvous();
        var sea = config.Backgrounds[0];
        Assert.False(sea.Content.HasLoad || sea.Emotions[0].Sprite.HasLoad || config.Images[0].Content.HasLoad);
        Assert.Null(_game.Run(Dates.GetBackground()));
    }

    [Fact]
    public void Only_a_pick_among_answers_is_announced_and_only_a_paid_one_counts()
    {
        var told = new List<string>();
        Dates.ChoiceSelected += message => told.Add(message.Text);
        Dates.LevelUpped += chat => told.Add($"level {chat.Level}");
        Dates.SympathyChanged += (level, _) => told.Add($"sympathy at {level}");
        _game.PlayDateTo("Of course.");
        // Unloading and playing on shows that handlers stay attached and that the date resumes at
        // the same answers.
        Dates.UnloadActiveRendezvous();

        _game.PlayDateTo("end", pick: 1);

        // The lines passed on the way to the end are picked as well but are not told. The paid
        // answer costs 8, which leaves 32 of the 40 gems.
        Assert.Equal(["I brought a flask.", "level 2", "sympathy at 2"], told);
        Assert.Equal([AchievementType.ChooseGemAnswer], _game.Progress);
        Assert.Equal(32, _game.Player.Gems);
    }

    [Fact]
    public void A_message_is_taken_only_in_the_state_and_the_activation_that_gave_it()
    {
        _game.PlayDateTo("Of course.");
        var before = _game.OpenDate();
        Dates.UnloadActiveRendezvous();
        var answers = _game.OpenDate();
        // The messages of both activations are equal by value, yet the old one is refused below,
        // so equality alone does not make a message valid.
        Assert.Equal(before, answers);

        Assert.False(_game.Run(Dates.SelectMessage(before[1])));
        Assert.True(_game.Run(Dates.SelectMessage(answers[0])));
        // Taking the first answer has moved the state on, so its neighbour no longer counts; the
        // gems stay at 40 because the first answer is free.
        Assert.False(_game.Run(Dates.SelectMessage(answers[1])));
        Assert.Equal((40, "gulls"), (_game.Player.Gems, _game.OpenDate()[0].Text));

        // A wait that has begun is given as a copy with the seconds left, and the copy is the state's message.
        _game.PlayDateTo("She is back");
        // One second more than the 30 of the wait.
        _game.Clock.Advance(TimeSpan.FromSeconds(31));
        Assert.True(_game.Run(Dates.SelectMessage(_game.OpenDate()[0])));
        Assert.Equal("Mira", _game.OpenDate()[0].Text);
    }

    [Fact]
    public void Nothing_is_had_on_credit()
    {
        var asked = new List<int>();
        _game.Player.OnGemsRequired += asked.Add;
        // Leaves 4 gems, fewer than the 8 for the answer, the 5 for skipping the wait or the price
        // of a replay.
        _game.Player.AddGems(-36);

        _game.PlayDateTo("Of course.");
        Assert.False(_game.Run(Dates.SelectMessage(_game.OpenDate()[1])));
        _game.PlayDateTo("She is back");
        Assert.False(_game.Run(Dates.TrySkipOffline()));
        // The refused skip has left the wait running.
        Assert.True(Dates.TryGetOfflineRemaining(out _));
        _game.FinishDate();
        Assert.False(_game.Run(Dates.BuyReplay(Record)));

        Assert.Equal([8, 5, TestChats.ReplayPrice], asked);
        Assert.Equal((4, true), (_game.Player.Gems, Record.IsCompleted));
    }

    [Fact]
    public void A_wait_runs_on_while_the_game_is_closed_and_costs_nothing_once_it_is_over()
    {
        var announced = new List<string>();
        Action<NpcOfflineEvent> onOffline = offline => announced.Add($"{offline.Text} in {(offline.Time - Clock.Now).TotalSeconds}");
        using var subscription = _game.WentOffline.Subscribe(onOffline);
        Assert.Equal(30, _game.PlayDateTo("She is back").Hold);

        _game.Clock.Advance(TimeSpan.FromSeconds(10.1));
        Restart();
        // 30 less 10.1 leaves 19.9 seconds, and the hold is given in whole seconds, rounded down.
        Assert.Equal(19, _game.OpenDate()[0].Hold);
        _game.Clock.Advance(TimeSpan.FromSeconds(20));
        // 30.1 seconds have passed, so the skip succeeds without a charge and the gems are still
        // 40 at the end.
        Assert.True(_game.Run(Dates.TrySkipOffline()));

        Assert.Equal(30, _game.PlayDateTo("She is back again").Hold);
        // The restart in the middle of the first wait does not announce it again.
        Assert.Equal(["She is back in 30", "She is back again in 30"], announced);
        Assert.Equal(40, _game.Player.Gems);
    }

    /// <summary>
    /// The "unfinished" script stops without an end line: the date then counts as completed, but
    /// not as completed at least once.
    /// </summary>
    [Theory]
    [InlineData("walk", "sea", true)]
    [InlineData("unfinished", "Nobody came.", false)]
    public void A_replay_is_bought_once_and_starts_from_the_first_line(string script, string firstLine, bool hasEndLine)
    {
        Publish(script);
        _game.Player.AddGems(60);
        _game.FinishDate();
        Assert.Equal((true, hasEndLine), (Record.IsCompleted, Record.IsCompletedAtLeastOnce));

        Assert.True(_game.Run(Dates.BuyReplay(Record)));
        // The first purchase has already reopened the date, so a second finds nothing to replay
        // and takes no gems.
        Assert.False(_game.Run(Dates.BuyReplay(Record)));
        // The published script is now gone, so the replay must start from the script stored with
        // the date.
        Publish("missing");

        Assert.Equal(firstLine, _game.OpenDate()[0].Text);
        Assert.Equal((70, false, TestChats.ReplayPrice), (_game.Player.Gems, Record.IsCompleted, Record.ReplayPrice));
        Assert.Single(_game.Events, "bought_replay_rendezvous_event");
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    public void A_date_whose_script_fails_is_left_untouched_and_plays_once_the_script_is_mended(string script)
    {
        Publish(script);

        Assert.Empty(_game.OpenDate());

        _game.ExpectError("The script of 'pier' could not be loaded");
        // Nothing of the failed start is stored, so the mended script can begin from its first
        // line.
        Assert.True(Record is { IsCompleted: false, StoryJson: "", StoryState: "" });
        Publish("walk");
        Assert.Equal("sea", _game.OpenDate()[0].Text);
    }

    [Fact]
    public void A_date_whose_position_does_not_fit_starts_again_without_its_wait()
    {
        _game.PlayDateTo("She is back");
        // A lone brace is not valid JSON, so the stored position cannot be read although the
        // script itself is intact.
        _game.Db.Dates.Update(Record with { StoryState = "{" });

        Restart();

        Assert.Equal("sea", _game.OpenDate()[0].Text);
        _game.ExpectError("The date 'pier' starts again");
        // The wait belonged to the lost position; if it stayed, it would hold up a date that is
        // back at its first line.
        Assert.False(Dates.TryGetOfflineRemaining(out _));
        Assert.Equal((40, "", false), (_game.Player.Gems, Record.LastMessage, Record.IsCompleted));
    }

    [Fact]
    public void A_date_whose_stored_script_is_damaged_goes_on_in_the_published_one()
    {
        _game.PlayDateTo("You came.");
        // Cuts the stored script to its first 100 characters but leaves the position whole, so the
        // date can go on at the same line in the published script.
        _game.Db.Dates.Update(Record with { StoryJson = Record.StoryJson[..100] });

        Restart();

        Assert.Equal("You came.", _game.OpenDate()[0].Text);
        _game.ExpectError("The script of 'pier' could not be loaded");
    }

    [Fact]
    public void Of_two_activations_the_first_wins_and_an_unknown_date_plays_nothing()
    {
        // Both activations are started before either is run to its end, and the later one must not
        // replace the first.
        _game.Run(Wait.All(Dates.ActivateRendezvous(_game.Active, "pier"), Dates.ActivateRendezvous(_game.Active, "moon")));
        Assert.Equal("pier", Dates.ActiveRendezvous?.Story);

        _game.Run(Dates.ActivateRendezvous(_game.Active, "moon"));
        Assert.Empty(Dates.ProcessRendezvousState());
        // The assertion also fails on null, so a date must still be active here, and the unknown
        // name must not have completed it.
        Assert.False(Dates.ActiveRendezvous?.IsCompleted);
        _game.ExpectError("Rendezvous RendezvousId { ChatId = 1, Name = moon } is absent for English");
        _game.ExpectError("Invalid state: ");
    }

    [Fact]
    public void Of_two_rows_of_one_date_the_first_is_kept()
    {
        _game.PlayDateTo("You came.");
        // The second row claims the date is completed; if it won, the restarted game would not
        // open at "You came."
        _game.Db.Dates.Add(new RendezvousData { ChatId = _game.Active.Id, Story = "pier", IsCompleted = true });

        Restart();

        _game.ExpectError("Row 2 repeats");
        Assert.Equal("You came.", _game.OpenDate()[0].Text);
    }

    /// <summary>
    /// The restart comes last, so the game opens with the new content and story already in place.
    /// </summary>
    private void Publish(string script)
    {
        _game.Content.AddRecord("pier.json", TestChats.Date(script)).Open();
        _game.Stories = [TestChats.Story("mira", "first", "second")];
        Restart();
    }

    /// <summary>
    /// Open follows at once because the tests need an active chat, as after the constructor.
    /// </summary>
    private void Restart()
    {
        _game.Restart();
        _game.Open();
    }
}
