using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Brindlecove.Platform.Local;

/// <summary>
/// The code that reads and writes the platform's files, generated at build time; their options are <see cref="JsonFile"/>'s, and their
/// enums are named.
/// </summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(PlatformSettings))]
[JsonSerializable(typeof(StoreCatalog))]
[JsonSerializable(typeof(List<Order>))]
[JsonSerializable(typeof(IEnumerable<Order>))]
[JsonSerializable(typeof(PushMessage))]
[JsonSerializable(typeof(Review))]
[JsonSerializable(typeof(Installation.State), TypeInfoPropertyName = "InstallationState")]
[JsonSerializable(typeof(LocalNotifications.State), TypeInfoPropertyName = "NotificationsState")]
[JsonSerializable(typeof(LocalNotifications.Entry), TypeInfoPropertyName = "NotificationsEntry")]
[JsonSerializable(typeof(StoreCatalog.Entry), TypeInfoPropertyName = "StoreCatalogEntry")]
[JsonSerializable(typeof(LocalSignIn.LastAccount))]
[JsonSerializable(typeof(JsonObject))]
[JsonSerializable(typeof(IReadOnlyDictionary<string, string>))]
internal sealed partial class PlatformJsonContext : JsonSerializerContext;
