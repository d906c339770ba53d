using SkiaSharp;

namespace Brindlecove.Tellmoor.Play.RandomPlay;

/// <summary>
/// Plays from a first launch on by the dice, and fails at an error in the log, a negative balance, or a spinner, story or screen that
/// is stuck. A seed plays the same way every time.
/// </summary>
public sealed partial class RandomPlayer
{
    private const int RememberedMoves = 30;
    private const float PixelScale = 0.125f;

    private static readonly string[] ExpectedErrors =
    [
        "Invalid scenario name in deep link: nobody",
        "Invalid scenario name in deep link: yuki",
        "Unknown deep link: tellmoorgame://open/nowhere",
        "The sign-in was cancelled.",
    ];

    private readonly Driver _game;
    private readonly Random _dice;
    private readonly Tally _tally;
    private readonly SKSurface _shown;
    private readonly SKSurface _whole;
    private bool _isShown;
    private readonly Queue<string> _lastMoves = [];
    private int _action;

    private RandomPlayer(Driver game, Random dice, Tally tally, SKSurface shown, SKSurface whole) =>
        (_game, _dice, _tally, _shown, _whole) = (game, dice, tally, shown, whole);

    private enum Mood
    {
        /// <summary>Tries the controls that it has tried least.</summary>
        Curious,

        /// <summary>Mostly follows the story.</summary>
        Absorbed,

        /// <summary>Lets no animation finish.</summary>
        Frantic,
    }

    /// <summary>
    /// Plays the seeds that tools/random-play.sh gives this process, writes their tally where it asks, and returns the seeds that
    /// failed. The tests and the natively compiled benchmarks both run it.
    /// </summary>
    public static IReadOnlyCollection<string> PlayAsTold(TextWriter report)
    {
        var tally = new Tally();
        foreach (var seed in Setting("SEEDS").Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
        {
            try
            {
                Play(seed, int.Parse(Setting("ACTIONS")), tally);
                report.WriteLine($"Seed {seed} passed.");
            }
            catch (TestFailure failure)
            {
                report.WriteLine(failure.Message);
                tally.FailedSeeds.Note($"{seed}");
            }
        }

        File.WriteAllLines(Setting("TALLY"), tally.Lines);
        return tally.FailedSeeds.Keys;

        static string Setting(string name) =>
            Environment.GetEnvironmentVariable($"RANDOM_PLAY_{name}") ?? throw new InvalidOperationException("Run tools/random-play.sh.");
    }

    /// <summary>
    /// Plays on two computers in turn. They share a cloud, so the second finds a save to restore. Any failure, a launch's among them,
    /// is a <see cref="TestFailure"/> that names the seed.
    /// </summary>
    public static void Play(int seed, int actions, Tally tally)
    {
        RandomPlayer? player = null;
        try
        {
            using var cloud = new TempFolder();
            var size = Stage.CanvasSize * PixelScale;
            var screen = new SKImageInfo((int)size.X, (int)size.Y);
            using SKSurface shown = SKSurface.Create(screen), whole = SKSurface.Create(screen);
            var dice = new Random(seed);
            foreach (var share in new[] { actions / 2, actions - actions / 2 })
            {
                player = null;
                var game = Driver.FirstLaunch(new Setup { Seed = dice.Next(), CloudFolder = cloud.Path });
                player = new RandomPlayer(game, dice, tally, shown, whole);
                player.PlayAndQuit(share);
            }
        }
        catch (Exception failure)
        {
            var moves = player is null ? "" : $"\nThe last moves:\n{string.Join('\n', player._lastMoves)}";
            throw new TestFailure($"Seed {seed}: {failure.Message}{moves}");
        }
        tally.Totals.Note("seeds passed");
    }

    private void PlayAndQuit(int actions)
    {
        using (_game)
        {
            Array.ForEach(ExpectedErrors, _game.AllowError);
            while (_action < actions)
            {
                var mood = Pick(Mood.Curious, Mood.Curious, Mood.Absorbed, Mood.Frantic, Mood.Frantic);
                PlanErrand(mood);
                for (var end = Math.Min(_action + _dice.Next(15, mood == Mood.Absorbed ? 120 : 50), actions); _action < end; _action++)
                    Act(mood);
                CheckThatNothingIsStuck();
            }

            foreach (var sent in _game.Events)
                _tally.Events.Note(sent.Name);
        }
    }

    private void Act(Mood mood)
    {
        var move = ChooseMove(mood);
        move();
        _tally.Moves.Note(move.Method.Name);
        _tally.Totals.Note("actions");
        Step(mood == Mood.Frantic || _dice.Next(6) == 0 ? _dice.Next(4) : _dice.Next(10, 45));

        if (_dice.Next(8) == 0)
            Draw();
        foreach (var view in _game.All<Node>().Select(node => node.GetType()).Distinct())
            _tally.Views.Note(view.Name);
        if (_game.UnexpectedErrors.Any())
            throw _game.Failure("The log holds errors.");
    }

    private void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // Otherwise the frame in which the cloud answers would depend on the machine's load.
            _game.Loop.BackgroundWork.Calls.WaitUntilIdle(TimeSpan.FromSeconds(30));
            _game.Step();
            _tally.Totals.Note("frames played");
            CheckBalance();
            if (_game.Loop.IsQuitRequested)
                Restart();
        }
    }

    /// <summary>
    /// Draws what changed onto the screen as the window does, and fails if that leaves it other than drawing the whole screen would.
    /// </summary>
    private void Draw()
    {
        _tally.Totals.Note("frames drawn");
        if (DrawBoth() is not { } first)
            return;

        // A picture that a pool thread decoded since the part of the screen that shows it was last drawn, such as an emoji's, is
        // drawn in the frame after, which its decoding asks for.
        _game.Step();
        if ((first = DrawBoth() ?? -1) < 0)
            return;

        using SKImage shown = _shown.Snapshot(), whole = _whole.Snapshot();
        var path = Path.Combine(StageDriver.ScreenshotFolder, $"random-play-{_game.Loop.Frame}");
        Directory.CreateDirectory(StageDriver.ScreenshotFolder);
        Save(shown, $"{path}-changes.png");
        Save(whole, $"{path}-whole.png");
        throw _game.Failure(
            $"Drawing only what changed left the screen unlike drawing it whole, first at pixel ({first % shown.Width}, {first / shown.Width}): {path}-*.png.");

        // Gives the first pixel where the two are unlike, if any.
        int? DrawBoth()
        {
            // What the pool threads decode is then at hand to both frames alike.
            _game.FinishBackgroundJobs();
            if (_isShown)
                _game.Stage.PresentChanges(_shown.Canvas, PixelScale);
            else
                _game.Stage.Present(_shown.Canvas, PixelScale);
            _isShown = true;
            _game.Stage.Present(_whole.Canvas, PixelScale);

            using SKImage shown = _shown.Snapshot(), whole = _whole.Snapshot();
            return FirstUnlike(shown, whole);
        }

        // Where the edge of what is drawn cuts a curve, its smoothing comes out apart in the pixels near the cut, by up to a fifth of
        // the range: as many as a few dozen pixels of a screen, which stay so until they are drawn again. What is stale is further
        // off, or in more of them.
        static int? FirstUnlike(SKImage image, SKImage wanted)
        {
            var pixels = image.PeekPixels().GetPixelSpan<uint>();
            var others = wanted.PeekPixels().GetPixelSpan<uint>();
            var unlike = 0;
            for (var i = 0; i < pixels.Length; i++)
            {
                var difference = Difference(pixels[i], others[i]);
                if (difference > 96 || (difference > 3 && ++unlike > 48))
                    return i;
            }
            return null;
        }

        static int Difference(uint a, uint b)
        {
            var most = 0;
            for (var shift = 0; shift < 32; shift += 8)
                most = Math.Max(most, Math.Abs((int)(a >> shift & 0xFF) - (int)(b >> shift & 0xFF)));
            return most;
        }

        static void Save(SKImage image, string file)
        {
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(file, data.ToArray());
        }
    }

    private void Note(string move)
    {
        _lastMoves.Enqueue($"  {_action}, frame {_game.Loop.Frame} of {_game.Scene}: {move}");
        if (_lastMoves.Count > RememberedMoves)
            _lastMoves.Dequeue();
    }

    private T Pick<T>(params IReadOnlyList<T> options) => options[_dice.Next(options.Count)];
}
