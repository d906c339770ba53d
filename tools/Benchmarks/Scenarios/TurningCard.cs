using Brindlecove.Tellmoor.Play;

namespace Brindlecove.Tellmoor.Benchmarks.Scenarios;

/// <summary>Drags the deck's top card to and fro, with its video playing and the next card growing behind it.</summary>
internal sealed class TurningCard : IScenario
{
    private const int Frames = 1200;

    public IEnumerable<Figure> Measure()
    {
        using var game = Driver.Start().OpenDeck("mira");
        game.Find<TellmoorPlayer>(player => player.IsPlaying);
        var middle = Stage.CanvasSize / 2;
        game.Stage.Input.PointerDown(middle);
        return FrameTimes.Measure(game, Frames, frame => game.Stage.Input.PointerMove(middle + Way(frame)));

        static Vector2 Way(int frame) => new(400 * MathF.Sin(frame / 20f), 30);
    }
}
