using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Autofac;
using Autofac.Core.Activators.Reflection;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// The JSON reader and the container generate code for each type that they first meet, which is a third of a start, and the first
/// screens load the game's types and ready their code as they are built. This has all of it done on idle cores while the window
/// opens, by whatever starts a game, in a window or not. Nothing depends on it having finished.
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
        Run(() => PrepareConstructors(typeof(IPlayer)));
        Run(() => PrepareConstructors(typeof(Theme)));
        Run(ComposeOnce);
        Run(() => PrepareMethods(typeof(Theme)));
        Run(() => PrepareMethods(typeof(IPlayer)));
        Run(() => PrepareMethods(typeof(GameLoop), typeof(Brindlecove.Ink.Story)));
    }

    private static void Run(Action work) => new Thread(work.Invoke) { IsBackground = true, Name = nameof(Preheat) }.Start();

    private static void PrepareRecords(params Type[] records)
    {
        foreach (var record in records)
            JsonSerializer.Deserialize("{}", record, AssetJson.Options);
    }

    /// <summary>
    /// Loads the types of those assemblies and readies their methods' code, which the first screens otherwise do in the frames that
    /// build them. Nothing is called: no class constructor runs and no state is touched.
    /// </summary>
    private static void PrepareMethods(params Type[] oneOfEach)
    {
        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public |
            BindingFlags.NonPublic;
        foreach (var type in oneOfEach.SelectMany(one => one.Assembly.GetTypes()))
        {
            if (type.ContainsGenericParameters || type.IsInterface)
                continue;
            foreach (var method in type.GetMethods(declared).Cast<MethodBase>().Concat(type.GetConstructors(declared)))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
                    continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception error) when (error is ArgumentException or NotSupportedException or TypeLoadException or BadImageFormatException)
                {
                    // A method that cannot be readied ahead is compiled at its first call, as without this.
                }
            }
        }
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

    /// <summary>A binder compiles its constructor into a cache that all containers share.</summary>
    private static void PrepareConstructors(Type oneOfAssembly)
    {
        var constructors = oneOfAssembly.Assembly.GetExportedTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericType: false })
            .SelectMany(type => type.GetConstructors())
            .Where(constructor => constructor.GetParameters().Any(parameter => parameter.ParameterType.IsInterface));
        foreach (var constructor in constructors)
            _ = new ConstructorBinder(constructor);
    }
}
