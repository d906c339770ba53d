using System.Text.Json;
using Autofac;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// The JSON reader and the container generate code for each type that they first meet, which is a third of a start, and the container
/// meets its own code for building and resolving in the first frame that builds the game. This has them do it on idle cores while the
/// window opens, by whatever starts a game, in a window or not. Nothing depends on it having finished.
/// </summary>
internal static class Preheat
{
    private static int _started;

    /// <summary>Does it once in a process: what it prepares is shared by every game that the process runs.</summary>
    public static void Start()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1)
            return;

        Run(() => PrepareRecords(typeof(AppConfig), typeof(LocalizationConfig), typeof(NotificationsConfig), typeof(MatchesConfig)));
        Run(() => PrepareRecords(typeof(AppRemoteConfig), typeof(OfferConfig), typeof(AchievementsConfig), typeof(RewardedVideoConfig)));
        Run(ComposeOnce);
    }

    private static void Run(Action work) => new Thread(work.Invoke) { IsBackground = true, Name = nameof(Preheat) }.Start();

    private static void PrepareRecords(params Type[] records)
    {
        foreach (var record in records)
            JsonSerializer.Deserialize("{}", record, AssetJson.Options);
    }

    /// <summary>The container's own code for building, filling scopes and resolving, met once on a container of no use.</summary>
    private static void ComposeOnce()
    {
        var builder = new ContainerBuilder();
        builder.RegisterType<Warm>().SingleInstance();
        builder.RegisterType<WarmUser>().As<IWarm>();
        builder.RegisterInstance(new WarmUser(new Warm(), () => new Warm()));
        builder.RegisterBuildCallback(scope => scope.Resolve<IWarm>());
        using var container = builder.Build();
        using var scope = container.BeginLifetimeScope(inner => inner.RegisterType<Warm>().As<IWarm>().SingleInstance());
        _ = scope.Resolve<IEnumerable<IWarm>>();
        _ = scope.Resolve<Func<WarmUser>>()();
    }

    private interface IWarm;

    private sealed class Warm : IWarm;

    private sealed class WarmUser(Warm warm, Func<Warm> more) : IWarm
    {
        public Warm First { get; } = warm;

        public Func<Warm> More { get; } = more;
    }
}
