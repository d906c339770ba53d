namespace Brindlecove.Tellmoor.Core.Services;

/// <summary>The rewarded ad behind one button.</summary>
public interface IRewardedVideo : IDisposable
{
    void SetButton(IRewardedVideoButton button);
    void ShowAd();
    void PrepareAd();
}

/// <summary>The side of a button to which its ad reports.</summary>
public interface IRewardedVideoButton
{
    string Placement { get; }

    /// <summary>The screen that offers the ad, for the analytics.</summary>
    string Source { get; }

    void SetLoading(bool loading);
    void Failed(string reason);
    void Cancelled();

    /// <summary>An ad was asked for, and none came.</summary>
    void LoadFailed();

    /// <summary>The ad was watched to its end; the button grants the reward.</summary>
    void Succeeded();

    /// <summary>No ad is on the screen any more, whatever its outcome.</summary>
    void Ended();
}

public sealed class DummyRewardedVideo : IRewardedVideo
{
    public void SetButton(IRewardedVideoButton button) { }
    public void ShowAd() { }
    public void PrepareAd() { }
    public void Dispose() { }
}
