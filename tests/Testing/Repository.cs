/*
 * Finds the checkout by climbing from the test binaries to the folder that holds the solution
 * file, and reads the game's content from there. The search runs once, when the class is first
 * used.
 */
using System.Text.Json;

namespace Brindlecove.Testing;

/// <summary>The checkout that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    /// <summary>The bytes of one of the game's own assets.</summary>
    public static byte[] ReadAsset(string key) => File.ReadAllBytes(Path.Combine(Content, key));

    public static T ReadRecord<T>(string key) =>
        JsonSerializer.Deserialize<T>(ReadAsset(key), AssetJson.Options) ?? throw new JsonException($"{key} holds null.");

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Parent is null above the drive's root, which ends the climb with an exception.
        while (!File.Exists(Path.Combine(folder.FullName, "Tellmoor.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside their checkout.");
        return folder.FullName;
    }
}
