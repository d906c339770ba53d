using System.Runtime.CompilerServices;

namespace Brindlecove.Tellmoor.Utils;

public static class AssetExtensions
{
    /// <summary>A reference to the same asset with no load of its own.</summary>
    public static AssetReference<T> GetCopy<T>(this AssetReference<T> reference) where T : class => new(reference.Key);

    public static bool IsLoaded<T>(this AssetReference<T> reference) where T : class =>
        reference.Operation is { IsCompletedSuccessfully: true };

    public static bool IsFailed<T>(this AssetReference<T> reference) where T : class => reference.Operation is { IsFaulted: true };

    /// <summary>The asset, loaded if need be. A failure is logged and gives null, and the next call tries again.</summary>
    public static async Task<T?> GetContentAsync<T>(
        this AssetReference<T> reference, CancellationToken ct = default, [CallerMemberName] string callerName = "") where T : class
    {
        if (!reference.IsValid)
        {
            LogError($" [{callerName}()] Runtime key is invalid for {typeof(T).FullName}: {reference}");
            return null;
        }

        if (reference.IsFailed())
            reference.Release();

        try
        {
            return await reference.Load().WaitAsync(ct);
        }
        catch (OperationCanceledException)
        {
            LogWarning($"Canceled loading asset: {reference}");
        }
        catch (Exception e) when (!Lifetime.IsEnd(e))
        {
            LogWarning($"Failed to load asset: {reference} {e.Message}");
        }

        return null;
    }

    public static async Task<bool> IsDownloaded<T>(this AssetReference<T> asset) where T : class => await asset.GetDownloadBytes() == 0;

    public static Task<long> GetDownloadBytes<T>(this AssetReference<T> asset) where T : class =>
        Task.FromResult(asset.IsValid && !asset.IsLoaded() ? AssetSystem.Current.GetDownloadSize(asset.Key) : 0);

    /// <summary>Where a video is served: under its key, beside the catalog. Empty when the reference names nothing.</summary>
    public static string GetVideoUrl(this AssetReference<VideoClip>? reference) =>
        reference is { IsValid: true } && AssetSystem.Current.IsOpen ? AssetSystem.Current.AddressOf(reference.Key).AbsoluteUri : "";
}
