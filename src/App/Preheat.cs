using Autofac;
using Autofac.Core;
using Autofac.Core.Activators.Reflection;
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.SQLite.Migration;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// The container generates code for each type that it first meets, and it meets its own code for building and resolving in the first
/// frame that builds the game. This has it do that on idle cores while the window opens, by whatever starts a game, in a window or
/// not. A first start, which rehearses all of that and more, readies only the upgrade of an older database: threads that meet the
/// same code at once wait for each other. Nothing depends on it having finished.
/// </summary>
internal static class Preheat
{
    private static int _started;

    /// <summary>Does it once in a process: what it prepares is shared by every game that the process runs.</summary>
    public static void Start(bool rehearses)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1)
            return;

        Run(DbMigration.Rehearse);
        if (rehearses)
            return;

        Run(() => PrepareConstructors(typeof(IPlayer)));
        Run(() => PrepareConstructors(typeof(Theme)));
        Run(() => PrepareConstructors(typeof(Preheat), typeof(LocalPlatform)));
        Run(ComposeOnce);
        Run(() => ConfigureInstallers(typeof(Preheat), typeof(Theme), typeof(IPlayer)));
        Run(PrepareLinks);
    }

    private static void Run(Action work) => new Thread(() => Ready(work)) { IsBackground = true, Name = nameof(Preheat) }.Start();

    private static void Ready(Action work)
    {
        try
        {
            work();
        }
        catch (Exception)
        {
            // Whatever fails here fails again where the game does it for real, which reports it: readying must not end the game.
        }
    }

    /// <summary>The links that a start parses.</summary>
    private static void PrepareLinks() => _ = DeepLinkHandler.TryGetDeepLink($"{DeepLinkHandler.Scheme}://open/shop?name=a%20b", out _);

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

    /// <summary>
    /// Every installer that needs nothing from its caller registers its components on a registry of no use: each registration makes the
    /// container's generic builders for its type, thousands in all, which the scopes of the first scenes would otherwise make in frame.
    /// </summary>
    private static void ConfigureInstallers(params Type[] oneOfEachAssembly)
    {
        var registry = new ContainerBuilder().ComponentRegistryBuilder;
        var installers = oneOfEachAssembly.Select(type => type.Assembly).SelectMany(Candidates)
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(Autofac.Module)))
            .Select(type => type.GetConstructors().FirstOrDefault(constructor => constructor.GetParameters().All(parameter => parameter.HasDefaultValue)))
            .OfType<System.Reflection.ConstructorInfo>();
        foreach (var installer in installers)
            Ready(() => ((IModule)installer.Invoke(installer.GetParameters().Select(parameter => parameter.DefaultValue).ToArray())).Configure(registry));
    }

    // Every type that an assembly lists is loaded for it: the program's own few, but of the other assemblies only the public ones,
    // whose thousands of state machines and closures besides would cost megabytes for good.
    private static Type[] Candidates(System.Reflection.Assembly assembly) =>
        assembly == typeof(Preheat).Assembly ? assembly.GetTypes() : assembly.GetExportedTypes();

    private interface IWarm;

    private sealed class Warm : IWarm;

    private sealed class WarmUser(Warm warm, Func<Warm> more) : IWarm
    {
        public Warm First { get; } = warm;

        public Func<Warm> More { get; } = more;
    }

    /// <summary>
    /// A binder compiles its constructor into a cache that all containers share. Those of the services and views that the container
    /// builds are compiled here: their constructors take other services, factories or game types.
    /// </summary>
    private static void PrepareConstructors(params Type[] oneOfEachAssembly)
    {
        var game = oneOfEachAssembly.Select(type => type.Assembly).Concat([typeof(IPlayer).Assembly, typeof(Theme).Assembly]).ToHashSet();
        var types = oneOfEachAssembly.Select(type => type.Assembly).SelectMany(Candidates)
            .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false, ContainsGenericParameters: false })
            .Where(type => type.GetConstructors().Any(constructor => constructor.GetParameters().Any(parameter => IsService(parameter.ParameterType))));
        foreach (var constructor in types.SelectMany(type => type.GetConstructors()))
            _ = new ConstructorBinder(constructor);

        bool IsService(Type type) => type.IsInterface || type.IsAssignableTo(typeof(Delegate)) || game.Contains(type.Assembly);
    }
}
