/*
 * Scrolls a sample chat without a window, with the pointer put in the middle first so that the
 * wheel turns over the chat: 1,000 frames one way, 1,000 back.
 */
namespace Brindlecove.Tellmoor.Benchmarks.Scenarios;

/// <summary>Turns the wheel up through 200 messages and back down.</summary>
internal sealed class ScrollingChat : IScenario
{
    private const int Frames = 2000;

    public IEnumerable<Figure> Measure()
    {
        using var game = new TestLoop();
        game.Stage.Persistent.Add(new SampleChat(exchanges: 40));
        game.Stage.Input.PointerMove(Stage.CanvasSize / 2);
        return FrameTimes.Measure(game, Frames, frame => game.Stage.Input.Wheel(new Vector2(0, frame < Frames / 2 ? 0.2f : -0.2f)));
    }
}
