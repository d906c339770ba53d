/*
 * Plays the game's animated views and checks the state they leave when they are cut short,
 * repeated, hidden or given nothing to show. Tests that need the game's own services start it
 * through Driver, while the button and the countdown need only a bare StageDriver. Time moves only
 * as a test steps it, so the order of the calls matters: what happens between two steps happens
 * within one frame, and the seconds given are the game's.
 */
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Core.GenderLoading;
using Brindlecove.Tellmoor.Start.UI;

namespace Brindlecove.Tellmoor.Play;

public sealed class EffectTests
{
    [Fact]
    public void Particles_outlive_the_node_that_they_were_given_and_play_again()
    {
        using var game = Driver.Start();
        var effects = game.Get<IGemsSympathyParticles>();
        var systems = game.Find<GemsSympathyParticles>().Children.OfType<Particles>().ToList();

        // The second round shows that the same particle systems, found once before the loop, can
        // play again after their first target is gone.
        for (var round = 0; round < 2; round++)
        {
            var bubble = new Node().Sized(100).AddedTo(game.Get<PopupLayer>());
            game.Step();
            effects.PullGems(bubble);
            effects.PushSympathy(bubble);
            // The node goes before another frame runs, so the effects have to live on without it:
            // 0.3 s later each system must still have an attractor that exists.
            bubble.Destroy();

            game.Pass(0.3);
            Assert.All(systems, system => Assert.True(system.IsAlive && system.Attractor!.Exists));
            game.Find<Badge>(badge => badge.Parent is UpSympathyAnimation, seconds: 1);
            // Long enough for the systems to die out, which the next round needs to tell a new
            // play from the rest of this one.
            game.Pass(2);
            Assert.All(systems, system => Assert.False(system.IsAlive));
        }
    }

    [Fact]
    public void The_date_overlays_cards_lie_flat_when_it_closes_in_mid_turn_and_go_on_with_the_next_portraits()
    {
        using var game = Driver.Start();
        // The map leads from a loaded sprite back to its story, so that a card's picture can be
        // read as a name. A sprite that is not among these five would fail the lookup.
        var stories = new[] { "jun", "felix", "theo", "ravi", "caspar" }
            .ToDictionary(story => game.Run(AssetSystem.Current.Load<Sprite>($"stories/{story}/avatar.webp")));
        var overlay = game.Get<IGenderLoading>();
        overlay.Show("The lamp room", GenderContent.Man);
        var cards = game.Find<GenderLoadingPopup>().Children.OfType<Picture>().ToList();
        game.RunUntil(() => cards[0].Sprite is not null);
        Assert.Equal(["jun", "felix", "theo"], Portraits());

        // A card narrowed below 0.6 is in the middle of its turn, the moment at which closing
        // could leave it squeezed.
        game.RunUntil(() => cards[0].Scale.X < 0.6f, seconds: 3);
        game.Back();
        overlay.Close();
        Assert.All(cards, card => Assert.Equal(1, card.Scale.X));
        Assert.False(game.Loop.IsQuitRequested);

        // The portraits go on where they stopped: after jun, felix and theo come ravi and caspar,
        // and then the row begins again with jun. The next three are compared as a set, whichever
        // card has which.
        overlay.Show("The lamp room", GenderContent.Man);
        Assert.Equal(["ravi", "caspar", "jun"], Portraits());
        game.RunUntil(() => Portraits().ToHashSet().SetEquals(["felix", "theo", "ravi"]), seconds: 3);

        IEnumerable<string> Portraits() => cards.Select(card => stories[card.Sprite!]);
    }

    [Fact]
    public void Only_the_first_full_screen_icon_ever_explains_itself()
    {
        using var game = Driver.Start();
        ShowIcon();
        var description = game.Find<Badge>(badge => badge.Parent is FullScreenIconAnimation && badge.Scale == Vector2.One, seconds: 1);
        Assert.True(description.Size.X > 100);
        game.Pass(3.5);
        Assert.False(game.Shows("Full screen"));

        // The restart keeps the data folder, so only what was saved there can tell the new run
        // that the description has been seen.
        game.Restart();
        ShowIcon();
        game.Pass(1.5);
        Assert.False(game.Shows("Full screen"));

        void ShowIcon() => game.Get<FullScreenIconAnimation>().At(Anchor.Center).AddedTo(game.Get<PopupLayer>()).Show().Forget();
    }

    [Fact]
    public void A_button_takes_no_tap_while_it_grows_in_and_a_stopped_bounce_leaves_it_at_its_size()
    {
        using var stage = new StageDriver();
        var animation = new ScaleButtonWithBounceAnimationComponent { Duration = 1 };
        var button = new Button().Sized(400).At(Anchor.Center).With(animation);
        stage.Show(new Node { button });

        // The animation lasts 1 s, so the check after 0.5 s falls halfway through it. Running the
        // task to its end is what makes the button ready.
        var growing = animation.PlayStartAnimation();
        stage.Pass(0.5);
        Assert.False(stage.CanTap(button));
        stage.Run(growing);
        Assert.True(stage.CanTap(button));

        var bouncing = animation.PlayLoopBounceAnimation(repetitionTime: 0.1f);
        stage.RunUntil(() => button.Scale.X > 1.1f, seconds: 2);
        // The bounce is stopped while the button is larger than its size; its task must then end
        // within 0.1 s and leave the scale at one.
        animation.Stop();
        stage.Run(bouncing, seconds: 0.1);
        Assert.Equal(Vector2.One, button.Scale);
    }

    /// <summary>
    /// The first case is 25 h 10 min 0.5 s away and reads 01:10:00, as whole days are left out. The
    /// odd half second keeps the text from changing during the two steps before it is read.
    /// </summary>
    [Theory]
    [InlineData(25 * 3600 + 600.5, false, "01:10:00", 1)]
    [InlineData(5.5, true, "00:00:05", 0)]
    [InlineData(-5, false, null, 0)]
    public void A_countdown_ends_once_unless_it_is_hidden_or_was_over_already(double seconds, bool isHidden, string? first, int ends)
    {
        using var stage = new StageDriver();
        var (timer, ended) = (stage.Show(new TimerView(Theme.Body)), 0);
        timer.OnTimeEnd += () => ended++;

        timer.Show(Clock.Now.AddSeconds(seconds));
        stage.Step(2);
        Assert.Equal(first, stage.Texts.SingleOrDefault());
        if (isHidden)
            timer.Hide();
        // Two days pass the longest countdown at one stroke, and the three steps after it would
        // show an end reported more than once.
        stage.Clock.Advance(TimeSpan.FromDays(2));
        stage.Step(3);

        Assert.Equal((ends, ends == 1), (ended, stage.Shows("00:00:00")));
    }

    [Fact]
    public void An_image_viewer_without_a_picture_shows_neither_a_white_box_nor_the_picture_before()
    {
        using var game = Driver.Start();
        var viewer = game.Get<ImageViewer>().AddedTo(game.Get<PopupLayer>());
        game.Run(viewer.Show(new AssetReference<Sprite>("stories/mira/avatar.webp").GetContentAsync(), animated: true));

        // The real picture shown just before is what could wrongly stay; with null, the middle of
        // the screen must be black.
        game.Run(viewer.Show(Task.FromResult<Sprite?>(null), animated: true));

        using var screen = game.Capture();
        Assert.Equal(SkiaSharp.SKColors.Black, screen.GetPixel(screen.Width / 2, screen.Height / 2));
    }
}
