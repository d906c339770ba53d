using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Brindlecove.Engine.Tests.Assets;

/// <summary>The records that these tests load, read as the game's are: by code generated at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(AssetSystemTests.Story))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class TestRecordsJsonContext : JsonSerializerContext
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The loader must know the tests' records before their first read.")]
    internal static void JoinAssetJson() => AssetJson.Join(Default);
}
