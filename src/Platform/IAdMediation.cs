namespace Brindlecove.Platform;

/// <summary>The service that supplies rewarded videos.</summary>
public interface IAdMediation
{
    event Action? Initialized;

    void Initialize(string appKey);

    void SetGamePaused(bool paused);

    IRewardedAd CreateRewardedAd(string adUnitId);
}

/// <summary>A slot that holds one video at a time. Once disposed, it raises nothing more.</summary>
public interface IRewardedAd : IDisposable
{
    event Action? Loaded;

    event Action<string>? LoadFailed;

    event Action<string>? DisplayFailed;

    /// <summary>The video was watched to its end. <see cref="Closed"/> follows.</summary>
    event Action? Rewarded;

    event Action? Closed;

    bool IsReady { get; }

    void Load();

    /// <summary>Uses up the loaded video.</summary>
    void Show(string placement);
}
