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

    public static T Decode<T>(string key, AssetFile file) where T : class
    {
        var name = Path.GetFileNameWithoutExtension(key);
        object asset = typeof(T) switch
        {
            var type when type == typeof(byte[]) => file.Read(MaxSoundBytes),
            var type when type == typeof(TextAsset) => new TextAsset(name, file.ReadText(MaxTextBytes)),
            var type when type == typeof(Sprite) => Sprite.Load(file.Read(MaxPictureBytes), name, Stage.Current.PixelScale),
            var type when type == typeof(Typeface) => Typeface.Read(file.OpenRead(Typeface.MaxBytes), file.Name),
            var type when type == typeof(AudioClip) => AudioClip.Decode(file.Read(MaxSoundBytes), name),
            var type when type == typeof(VideoClip) => new VideoClip(name, file.PathForLibrary()),
            _ => ReadRecord<T>(key, file),
        };
        return (T)asset;
    }

    private static T ReadRecord<T>(string key, AssetFile file)
    {
        using var json = file.OpenRead(MaxRecordBytes);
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
