using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using Brindlecove.Platform.Local;

namespace Brindlecove.Tellmoor.ContentCheck;

/// <summary>What the check reads besides the game's records: the store's catalogue and the stamps of the content's files.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(StoreCatalog))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class CheckJsonContext : JsonSerializerContext
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The records' options must know these before the first check reads them.")]
    internal static void JoinAssetJson() => AssetJson.Join(Default);
}
