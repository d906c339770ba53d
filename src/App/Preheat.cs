using System.Text.Json;
using Autofac.Core.Activators.Reflection;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// The JSON reader and the container generate code for each type that they first meet, which is a third of a start. This has them
/// do it on idle cores while the window opens. Nothing depends on it having finished.
/// </summary>
internal static class Preheat
{
    public static void Start()
    {
        Run(() => PrepareRecords(typeof(AppConfig), typeof(LocalizationConfig), typeof(NotificationsConfig), typeof(MatchesConfig)));
        Run(() => PrepareRecords(typeof(AppRemoteConfig), typeof(OfferConfig), typeof(AchievementsConfig), typeof(RewardedVideoConfig)));
        Run(() => PrepareConstructors(typeof(IPlayer)));
        Run(() => PrepareConstructors(typeof(Theme)));
    }

    private static void Run(Action work) => new Thread(work.Invoke) { IsBackground = true, Name = nameof(Preheat) }.Start();

    private static void PrepareRecords(params Type[] records)
    {
        foreach (var record in records)
            JsonSerializer.Deserialize("{}", record, AssetJson.Options);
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
