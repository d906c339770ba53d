using System.Text.Json;

namespace Brindlecove.Engine.Assets;

/// <summary>Turns a file into the asset that was asked for. Runs on the thread pool.</summary>
internal static class AssetDecoder
{
    // The content folder may be any folder, so what lies there is read only up to a bound far above any real asset of its kind.
    private const long MaxRecordBytes = 16 << 20;
    private const long MaxTextBytes = 16 << 20;
    private const long MaxPictureBytes = 64 << 20;
    private const long MaxSoundBytes = 256 << 20;

    public static T Decode<T>(string key, string path) where T : class
    {
        var name = Path.GetFileNameWithoutExtension(key);
        object asset = typeof(T) switch
        {
            var type when type == typeof(byte[]) => SafeFile.Read(path, MaxSoundBytes),
            var type when type == typeof(TextAsset) => new TextAsset(name, SafeFile.ReadText(path, MaxTextBytes)),
            var type when type == typeof(Sprite) => Sprite.Load(SafeFile.Read(path, MaxPictureBytes), name, Stage.Current.PixelScale),
            var type when type == typeof(Typeface) => Typeface.Read(path),
            var type when type == typeof(AudioClip) => AudioClip.Decode(SafeFile.Read(path, MaxSoundBytes), name),
            var type when type == typeof(VideoClip) => new VideoClip(name, Existing(path)),
            _ => ReadRecord<T>(key, path),
        };
        return (T)asset;
    }

    private static string Existing(string path) => File.Exists(path) ? path : throw new FileNotFoundException($"{path} is missing.");

    private static T ReadRecord<T>(string key, string path)
    {
        using var json = SafeFile.OpenRead(path, MaxRecordBytes);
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
