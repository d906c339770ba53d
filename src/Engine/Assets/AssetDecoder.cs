using System.Text.Json;

namespace Brindlecove.Engine.Assets;

/// <summary>Turns a file into the asset that was asked for. Runs on the thread pool.</summary>
internal static class AssetDecoder
{
    public static T Decode<T>(string key, string path) where T : class
    {
        var name = Path.GetFileNameWithoutExtension(key);
        object asset = typeof(T) switch
        {
            var type when type == typeof(byte[]) => File.ReadAllBytes(path),
            var type when type == typeof(TextAsset) => new TextAsset(name, File.ReadAllText(path)),
            var type when type == typeof(Sprite) => Sprite.Load(File.ReadAllBytes(path), name, Stage.Current.PixelScale),
            var type when type == typeof(Typeface) => Typeface.Read(path),
            var type when type == typeof(AudioClip) => AudioClip.Decode(File.ReadAllBytes(path), name),
            var type when type == typeof(VideoClip) => new VideoClip(name, Existing(path)),
            _ => ReadRecord<T>(key, path),
        };
        return (T)asset;
    }

    private static string Existing(string path) => File.Exists(path) ? path : throw new FileNotFoundException($"{path} is missing.");

    private static T ReadRecord<T>(string key, string path)
    {
        using var json = File.OpenRead(path);
        try
        {
            return AssetJson.Read<T>(json);
        }
        catch (JsonException e)
        {
            throw new JsonException($"The record {key} is damaged: {e.Message}", e);
        }
    }
}
