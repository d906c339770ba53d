/*
 * Checks tweens, sequences and particles by passing game time and then reading the node or the
 * picture. The constructor, which xUnit runs anew for every test case, provides a fresh loop and
 * node; the particles test draws on a StageDriver of its own.
 */
namespace Brindlecove.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestLoop _game = new();
    private readonly Node _node;

    public TweenTests() => _node = new Node().AddedTo(_game.Stage.Persistent);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, "complete kill")]
    [InlineData(true, "kill")]
    public void A_tween_runs_on_a_disabled_node_and_dies_with_a_destroyed_one_cancelling_its_wait(bool destroy, string callbacks)
    {
        var heard = new List<string>();
        var tween = _node.MoveXTo(100, 1).OnKill(() => heard.Add("kill")).OnComplete(() => heard.Add("complete"));
        _node.Active = false;
        _game.Pass(0.5);
        // Half the time gives 75 and not 50, as the default easing starts fast: a quadratic
        // ease-out gives 1 - 0.5² = 0.75.
        Assert.Equal(75, _node.Position.X, 0.01);

        if (destroy)
            _node.Destroy();
        _game.Pass(1);
        // Completing also kills, and in that order, although OnKill was attached first.
        Assert.Equal(callbacks, string.Join(' ', heard));
        Assert.Equal(destroy ? TaskStatus.Canceled : TaskStatus.RanToCompletion, tween.Task.Status);
    }

    [Fact]
    public void A_killed_tween_cancels_its_wait_and_a_completed_one_ends_it_at_its_end()
    {
        var (killed, completed) = (_node.MoveXTo(100, 1), _node.FadeTo(0, 1));
        _game.Step();
        killed.Kill();
        completed.Complete();
        _game.Step();
        Assert.Equal((TaskStatus.Canceled, TaskStatus.RanToCompletion, 0f), (killed.Task.Status, completed.Task.Status, _node.Opacity));
    }

    [Fact]
    public void A_looped_sequence_chains_its_steps_and_calls_back_in_every_pass()
    {
        var calls = 0;
        var sequence = new Sequence(_node)
            .Pause(1)
            .Then(_node.MoveXTo(100, 1)).With(_node.FadeTo(0, 0.5f))
            .Call(() => calls++)
            .Then(_node.MoveXTo(0, 1).Eased(Eases.Linear))
            .Looped(2);

        _game.Pass(2.5);
        // A pass lasts 3 s: pause 1, move 1 with the fade inside it, move back 1. At 2.5 s the
        // linear way back is half done, so X is 50. Two passes take 6 s, which leaves 3.5, just
        // within the 3.6 given below.
        Assert.Equal((50, 0, 1), (MathF.Round(_node.Position.X), _node.Opacity, calls));
        _game.Run(sequence.Task, seconds: 3.6);
        Assert.Equal((0, 2), (_node.Position.X, calls));
    }

    [Fact]
    public void Particles_end_at_their_attractor()
    {
        using var game = new StageDriver();
        var particles = new Particles { Sprite = Sprite.Decode(TestMedia.Png(8, 8)), Duration = 0, LifeSeconds = 2, Radius = 10 };
        game.Show(new Node { particles, (particles.Attractor = new Node().Sized(0).Shifted(0, 400)) });

        particles.Play();
        game.Pass(1.95);
        using var frame = game.Capture();
        Assert.NotEqual(frame.GetPixel(270, 480), frame.GetPixel(270, 294));
        game.Pass(0.1);
        // 1.95 + 0.1 s is just past the two-second life.
        Assert.False(particles.IsAlive);
    }
}
