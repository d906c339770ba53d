using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Brindlecove.Tellmoor.Analytics;
using Brindlecove.Tellmoor.LiveOps;
using Brindlecove.Tellmoor.Offers;
using Brindlecove.Tellmoor.SQLite.Migration;

namespace Brindlecove.Tellmoor;

/// <summary>
/// The code that reads the game's authored records, generated at build time: their options are <see cref="AssetJson.Options"/>, and
/// their enums are named.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(AchievementsConfig))]
[JsonSerializable(typeof(AppConfig))]
[JsonSerializable(typeof(AppRemoteConfig))]
[JsonSerializable(typeof(LiveOpsConfig))]
[JsonSerializable(typeof(LocalizationConfig))]
[JsonSerializable(typeof(MatchesConfig))]
[JsonSerializable(typeof(NotificationsConfig))]
[JsonSerializable(typeof(OfferConfig))]
[JsonSerializable(typeof(RateUsConfig))]
[JsonSerializable(typeof(RendezvousConfig))]
[JsonSerializable(typeof(RewardedVideoConfig))]
[JsonSerializable(typeof(StoryConfig))]
internal sealed partial class GameJsonContext : JsonSerializerContext
{
    // The asset loader, in the engine, reads the game's records by type and cannot name them: they join it before any code of the
    // game runs, so before the first of them is read.
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The engine's loader must know the game's records before their first read.")]
    internal static void JoinAssetJson() => AssetJson.Join(Default);
}

/// <summary>
/// The code that reads and writes the game's own data, generated at build time: its saved state, the events' parameters and what
/// services hand it. Only what differs between the types' uses in build-time terms is set here: the naming, case and escaping of each
/// use stay with the options it passes. Its enums are numbers, as they have always been stored.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AuthData))]
[JsonSerializable(typeof(BuyOfferInfo))]
[JsonSerializable(typeof(EventParameters))]
[JsonSerializable(typeof(object))]
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(UpdateScripts.SettingsMatch))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(decimal))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(OrderedDictionary<string, string>))]
internal sealed partial class GameDataJsonContext : JsonSerializerContext;
