/*
 * Registers a small Alarm class through RegisterComponent and resolves it from real Autofac
 * containers, to pin down how a constructor is chosen and its parameters filled. Alarm has two
 * constructors that differ by a Bell and records in BuiltBy which one ran. Each test builds its
 * own container through Build, so registrations do not leak between tests.
 */
using Autofac;
using Autofac.Core;

namespace Brindlecove.Tellmoor.Tests.Utils;

public sealed class ConstructorActivatorTests
{
    [Fact]
    public void The_longest_constructor_that_the_scope_can_fill_is_used_and_defaults_fill_the_rest()
    {
        using var container = Build(builder =>
        {
            builder.RegisterInstance(new Clock("noon"));
            builder.RegisterComponent<Alarm>();
        });

        var alarm = container.Resolve<Alarm>();

        // The constructor that also takes a Bell is longer, but no Bell is registered.
        Assert.Equal(("noon", 3, "clock, snooze"), (alarm.Clock.Time, alarm.Snoozes, alarm.BuiltBy));
    }

    [Fact]
    public void Given_parameters_come_before_the_scope_as_in_a_factory()
    {
        using var container = Build(builder =>
        {
            builder.RegisterInstance(new Clock("noon"));
            builder.RegisterComponent<Alarm>();
        });

        // The factory's arguments must win over the registered "noon" clock and over the default
        // of 3 snoozes.
        var alarm = container.Resolve<Func<Clock, int, Alarm>>()(new Clock("dawn"), 5);
        // Only the clock is given here, so the snoozes fall back to the constructor's default of
        // 3.
        var typed = container.Resolve<Alarm>(TypedParameter.From(new Clock("dusk")));

        Assert.Equal(("dawn", 5), (alarm.Clock.Time, alarm.Snoozes));
        Assert.Equal(("dusk", 3), (typed.Clock.Time, typed.Snoozes));
    }

    [Fact]
    public void A_type_that_no_constructor_can_be_built_for_names_what_is_missing()
    {
        // With neither Clock nor Bell registered, both constructors fail.
        using var container = Build(builder => builder.RegisterComponent<Alarm>());

        var error = Assert.Throws<DependencyResolutionException>(() => container.Resolve<Alarm>());

        Assert.Contains("Clock clock", error.ToString());
        // Only the longer constructor takes a Bell, so finding it beside the Clock shows that the
        // message covers both constructors and not just the last one tried.
        Assert.Contains("Bell bell", error.ToString());
    }

    [Fact]
    public void What_is_built_keeps_the_lifetime_and_services_it_is_registered_with()
    {
        // There is no using here, because the test disposes the container itself to see the alarm
        // go with it.
        var scope = Build(builder =>
        {
            builder.RegisterInstance(new Clock("noon"));
            builder.RegisterComponent<Alarm>().As<IRings>().SingleInstance();
        });

        var alarm = (Alarm)scope.Resolve<IRings>();
        Assert.Same(alarm, scope.Resolve<IRings>());
        // Naming a service with As takes away the default registration under the class itself, as
        // Autofac does for its own registrations.
        Assert.False(scope.IsRegistered<Alarm>());

        scope.Dispose();
        Assert.True(alarm.IsDisposed);
    }

    [Fact]
    public void A_constructor_that_throws_throws_its_own_exception()
    {
        using var container = Build(builder =>
        {
            builder.RegisterInstance(new Clock("never"));
            builder.RegisterComponent<Alarm>();
        });

        var error = Assert.Throws<DependencyResolutionException>(() => container.Resolve<Alarm>());

        // Autofac wraps the failure once. The exception directly inside must be the constructor's
        // own, not the TargetInvocationException that a call by reflection would put around it.
        Assert.IsType<ArgumentException>(error.InnerException);
    }

    private static IContainer Build(Action<ContainerBuilder> register)
    {
        var builder = new ContainerBuilder();
        register(builder);
        return builder.Build();
    }

    private interface IRings;

    private sealed record Clock(string Time);

    private sealed record Bell;

    private sealed class Alarm : IRings, IDisposable
    {
        public Alarm(Clock clock, int snoozes = 3)
        {
            // The time "never" makes construction fail on demand, after the parameters have been
            // found.
            if (clock.Time == "never")
                throw new ArgumentException("An alarm needs a time.", nameof(clock));
            (Clock, Snoozes, BuiltBy) = (clock, snoozes, "clock, snooze");
        }

        /// <summary>
        /// Chosen only when a Bell can be found; otherwise the shorter constructor has to serve.
        /// </summary>
        public Alarm(Clock clock, Bell bell, int snoozes = 3)
        {
            (Clock, Snoozes, BuiltBy) = (clock, snoozes, $"clock, {bell}, snooze");
        }

        public Clock Clock { get; }

        public int Snoozes { get; }

        public string BuiltBy { get; }

        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
