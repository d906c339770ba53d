/*
 * Checks the game loop's clock and what hangs on it: waits, routines bound to a node, background
 * work and the order of events at closing. Each test builds its own TestLoop and moves time
 * itself, with Step for frames, Pass for seconds and Run until a task has ended. Code after an
 * await resumes inside those calls, so tests note the frame or time there and assert afterwards.
 */
namespace Brindlecove.Engine.Tests;

public sealed class TimeTests
{
    [Fact]
    public void No_wait_completes_at_once_and_each_resumes_in_the_step_in_which_it_held()
    {
        using var game = new TestLoop();
        var resumedAt = new List<long>();
        foreach (var wait in new[] { Wait.Until(() => true), Wait.Seconds(0), Wait.Frames(3), Wait.Seconds(1) })
            Note(wait).Forget();

        // Even a condition that already holds and a wait of no seconds stay pending until a step.
        // At 60 frames a second these two resume in frame 1, Frames(3) in frame 3 and Seconds(1)
        // in frame 60.
        Assert.Empty(resumedAt);
        game.Pass(2);
        Assert.Equal([1, 1, 3, 60], resumedAt);

        async Task Note(Task wait)
        {
            await wait;
            resumedAt.Add(game.Loop.Frame);
        }
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_chain_of_waits_keeps_to_its_schedule_at_any_frame_rate_and_still_takes_a_frame_a_link(int frameRate)
    {
        using var game = new TestLoop { FrameSeconds = 1f / frameRate };
        var (start, lateness, frames) = (game.Loop.Time, new List<double>(), new List<long>());
        var aside = new List<double>();

        game.Run(Chain());

        // Each link counts from when the last was due, not from when it resumed, so lateness does
        // not add up. At 30 frames a second link 1 resumes at 0.067 and link 2, due at 0.08, at
        // 0.1; counted from 0.067 it would come at 0.133, more than a frame late.
        Assert.All(lateness, late => Assert.InRange(late, -1e-4, game.FrameSeconds));
        Assert.Equal(frames.Distinct(), frames);
        Assert.InRange(aside.Single(), 0.5 - 1e-4, 0.5 + game.FrameSeconds);

        async Task Chain()
        {
            var chain = Wait.Chain();
            for (var link = 1; link <= 25; link++)
            {
                await chain.Seconds(0.04);
                lateness.Add(game.Loop.Time - start - link * 0.04);
                frames.Add(game.Loop.Frame);
                if (link == 1)
                    Aside().Forget();
            }

            // Already due by the schedule, and yet each waits for a frame of its own.
            for (var link = 0; link < 3; link++)
            {
                await chain.Seconds(0);
                frames.Add(game.Loop.Frame);
            }
        }

        // Begun between two links but no link itself, so it counts from its frame and not from the moment the link fell due.
        async Task Aside()
        {
            var begun = game.Loop.Time;
            await Wait.Seconds(0.5);
            aside.Add(game.Loop.Time - begun);
        }
    }

    [Fact]
    public void All_fails_at_the_first_failure_and_Any_prefers_the_earlier_argument()
    {
        using var game = new TestLoop();
        var all = Wait.All(Wait.Seconds(10), Wait.Until(() => throw new IOException()));
        game.Step();

        // One step is enough although the ten-second wait is still pending: the exception thrown
        // by the condition fails its wait, and with it the whole.
        Assert.IsType<IOException>(all.Exception?.InnerException);
        // Any gives the index of the finished task. Nothing steps the loop here, so reading Result
        // relies on Any having finished at once.
        Assert.Equal(1, Wait.Any(Wait.Seconds(1), Task.CompletedTask, Task.CompletedTask).Result);
    }

    [Fact]
    public void A_routine_stops_with_its_owner_while_a_task_outlives_it()
    {
        using var game = new TestLoop();
        var node = new Node().AddedTo(game.Stage.Persistent);
        var ticks = 0;
        node.StartRoutine(async stop =>
        {
            for (; ; ticks++)
                await Wait.NextFrame(stop);
        });
        var task = Wait.Seconds(1);

        game.Step(3);
        node.Active = false;
        node.Active = true;
        node.Destroy();
        game.Run(task);
        // The count grows after each completed wait, so three steps give 3. Run plays on to the
        // end of the second, in which a living routine would have kept counting.
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void Background_work_leaves_the_main_thread_and_comes_back_without_game_time_passing()
    {
        using var game = new TestLoop();
        var trip = Trip();
        game.Step();
        Assert.Equal((false, true), trip.Result);

        async Task<(bool, bool)> Trip() => (await Background.Run(() => GameLoop.Current.IsMainThread), game.Loop.IsMainThread);
    }

    [Fact]
    public void Background_results_arrive_in_the_next_frame_and_in_order_however_fast_the_work_is()
    {
        using var game = new TestLoop();
        using var secondIsDone = new ManualResetEventSlim();
        var arrivals = new List<(string, long)>();
        game.Loop.Post(() =>
        {
            // This work ends only when the second one sets the event, so both must run at the same
            // time, and yet the results arrive in the order they were asked for.
            Note("first", Background.Run(secondIsDone.Wait)).Forget();
            Note("second", Background.Run(secondIsDone.Set)).Forget();

            // A call that ended before it was tracked comes when one that ended after it would.
            Note("call", Background.Track(Task.CompletedTask)).Forget();
        });

        game.Step(2);
        Assert.Equal([("first", 2), ("second", 2), ("call", 2)], arrivals);

        async Task Note(string name, Task work)
        {
            await work;
            arrivals.Add((name, game.Loop.Frame));
        }
    }

    [Fact]
    public void Work_asked_for_in_a_frame_starts_once_the_frame_has_ended()
    {
        using var game = new TestLoop();
        using var started = new ManualResetEventSlim();
        var (hasEnded, startedInFrame) = (false, false);
        Task<bool>? sawTheEnd = null;
        game.Loop.Post(() =>
        {
            sawTheEnd = Background.Run(() =>
            {
                started.Set();
                return Volatile.Read(ref hasEnded);
            });
            // Holds the frame open for 100 ms, to give the work a chance to start too early; false
            // means that it did not.
            startedInFrame = started.Wait(TimeSpan.FromMilliseconds(100));
        });
        game.Loop.FrameEnded += () => Volatile.Write(ref hasEnded, true);

        game.Step();
        Assert.False(startedInFrame);
        Assert.True(game.Run(sawTheEnd!));
    }

    [Fact]
    public void Closing_raises_pause_then_the_hooks_then_the_last_frame_end_and_closed()
    {
        var heard = new List<string>();
        using (var game = new TestLoop())
        {
            new Node().AddedTo(game.Stage.Persistent).Destroyed += () => heard.Add("destroyed");
            game.Loop.Closed += () => heard.Add("closed");
            game.Loop.FrameEnded += () => heard.Add("frame");
            game.Loop.PauseChanged += _ => heard.Add("paused");
        }
        // The test makes no step, so "frame" comes from the closing itself.
        Assert.Equal(["paused", "destroyed", "frame", "closed"], heard);
    }
}
