using Brindlecove.Engine.Scenes;

namespace Brindlecove.Engine.Tests;

/// <summary>
/// The work that a node's code starts ends with the node, or with its scene's stay, and the code after its await never runs; nobody
/// passes anything for it.
/// </summary>
public sealed class LifetimeTests : IDisposable
{
    private readonly TestLoop _game = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _game.Dispose();

    public enum Ending
    {
        Node,
        Parent,
        Stay,
    }

    /// <summary>Each kind of work, begun in a node's start hook and awaited there.</summary>
    private static readonly Dictionary<string, Func<Node, Task>> Works = new()
    {
        ["seconds"] = _ => Wait.Seconds(1),
        ["until"] = node =>
        {
            var due = node.Loop.Time + 1;
            return Wait.Until(() => node.Loop.Time >= due);
        },
        ["chain"] = async _ =>
        {
            var chain = Wait.Chain();
            await chain.Seconds(0.1);
            await chain.Seconds(1);
        },
        ["any"] = _ => Wait.Any(Wait.Seconds(1), Wait.Seconds(2)),
        ["all"] = _ => Wait.All(Wait.Seconds(0.1), Wait.Seconds(1)),
        ["tween"] = node => node.MoveXTo(100, 1).Task,
        ["sequence"] = node => new Sequence(node).Then(node.MoveXTo(100, 0.5f)).Then(node.FadeTo(0, 0.5f)).Task,
        ["background, then a wait"] = async _ =>
        {
            await Background.Run(() => 1);
            await Wait.Seconds(1);
        },
    };

    public static TheoryData<string, Ending> Cases()
    {
        var cases = new TheoryData<string, Ending>();
        foreach (var work in Works.Keys)
        {
            foreach (var ending in Enum.GetValues<Ending>())
                cases.Add(work, ending);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Work_that_a_node_starts_ends_with_the_node_its_parent_or_its_scenes_stay(string work, Ending ending)
    {
        var worker = new Worker(node => Note(Works[work](node)));
        var parent = new Node { worker };
        var scene = Open("Here", parent);
        _game.Pass(0.3);
        Assert.Equal(["began"], _heard);

        switch (ending)
        {
            case Ending.Node:
                worker.Destroy();
                break;
            case Ending.Parent:
                parent.Destroy();
                break;
            case Ending.Stay:
                _game.Stage.Scenes.BeginStay();
                break;
        }
        _game.Pass(3);

        // The code after the await never ran, its finally block did, and nothing was logged.
        Assert.Equal(["began", "finally"], _heard);
        Assert.Equal(ending != Ending.Stay, !parent.Exists || !worker.Exists);
        Assert.True(scene.Exists);
    }

    /// <summary>
    /// A job on a pool thread runs to its end whoever asked for it, but the code that awaits it does not run on once its lifetime has
    /// ended while the job ran; a failure of the job that nobody is left to hear of is logged.
    /// </summary>
    [Theory]
    [InlineData(Ending.Node, false)]
    [InlineData(Ending.Parent, false)]
    [InlineData(Ending.Stay, false)]
    [InlineData(null, false)]
    [InlineData(Ending.Stay, true)]
    [InlineData(null, true)]
    public void A_background_job_runs_to_its_end_and_hands_its_result_only_to_code_whose_lifetime_goes_on(Ending? ending, bool fails)
    {
        var ran = 0;
        Node? parent = null;
        var worker = new Worker(async worker =>
        {
            await Wait.Seconds(0.1);
            var job = Note(Background.Run(() =>
            {
                Interlocked.Increment(ref ran);
                return fails ? throw new InvalidDataException("the job failed") : 1;
            }));

            // In the frame that asks for the job, which starts only once the frame has ended.
            switch (ending)
            {
                case Ending.Node:
                    worker.Destroy();
                    break;
                case Ending.Parent:
                    parent!.Destroy();
                    break;
                case Ending.Stay:
                    _game.Stage.Scenes.BeginStay();
                    break;
            }
            await job;
        });
        parent = new Node { worker };
        _game.AllowError("the job failed");
        Open("Here", parent);
        _game.Pass(1);

        Assert.Equal(ending is null && !fails ? ["began", "after", "finally"] : ["began", "finally"], _heard);
        Assert.Equal(1, ran);
        Assert.Equal(fails, _game.Logged("the job failed"));
    }

    [Fact]
    public void Left_alone_the_same_work_runs_on_after_its_await()
    {
        foreach (var (name, work) in Works)
        {
            _heard.Clear();
            Open(name, new Worker(node => Note(work(node))));
            _game.Pass(3);
            Assert.True(_heard is ["began", "after", "finally"], $"The {name}: {string.Join(", ", _heard)}");
        }
    }

    [Fact]
    public void A_click_handlers_work_belongs_to_the_scene_and_not_to_its_button_and_what_it_hands_on_outlives_both()
    {
        var handedOn = false;
        var button = new Button();
        button.Clicked += () =>
        {
            Note(Wait.Seconds(1)).Forget();
            Lifetime.Unowned.Run(async () =>
            {
                await Wait.Seconds(1);
                handedOn = true;
            }).Forget();
        };
        Open("Here", button);
        _game.Pass(0.5);

        button.Click();
        button.Click();
        _game.Step();
        button.Destroy();
        _game.Pass(0.5);
        Assert.Equal(["began", "began"], _heard);
        _game.Stage.Scenes.BeginStay();
        _game.Pass(2);

        Assert.Equal(["began", "began", "finally", "finally"], _heard);
        Assert.True(handedOn);
    }

    [Fact]
    public void A_wait_that_a_hook_begins_outside_an_async_method_leaves_no_lifetime_to_the_code_after_the_hook()
    {
        var started = Task.CompletedTask;
        var worker = new Worker(_ =>
        {
            started = Wait.Seconds(1);
            return started;
        });
        Open("Here", worker);
        _game.Step(2);

        // The test's own code, and a node's hook that runs after it, are no work of that node's.
        var later = Wait.Seconds(0.5);
        worker.Destroy();
        _game.Pass(1);
        Assert.True(started.IsCanceled);
        Assert.True(later.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_node_that_awaiting_code_switches_on_owns_the_work_of_its_hooks()
    {
        var inner = new Worker(_ => Note(Wait.Seconds(1)), onEnable: true);
        var outer = new Worker(async _ =>
        {
            await Wait.Seconds(0.1);
            _game.Stage.Persistent.Add(inner);
        });
        Open("Here", outer);
        _game.Pass(0.5);

        // The outer worker's lifetime has ended, but the inner one's wait was begun by the inner one's hook.
        outer.Destroy();
        _game.Pass(2);
        Assert.Equal(["began", "after", "finally"], _heard);
    }

    private Scene Open(string name, Node content)
    {
        _game.Stage.Scenes.Register(name, () => [content]);
        _game.Run(_game.Stage.Scenes.Open(name));
        return _game.Stage.Scenes.Active!;
    }

    private async Task Note(Task work)
    {
        _heard.Add("began");
        try
        {
            await work;
            _heard.Add("after");
        }
        finally
        {
            _heard.Add("finally");
        }
    }

    private sealed class Worker(Func<Node, Task> work, bool onEnable = false) : Node
    {
        protected override void OnEnable()
        {
            if (onEnable)
                work(this).Forget();
        }

        protected override void OnStart()
        {
            if (!onEnable)
                work(this).Forget();
        }
    }
}
