namespace Brindlecove.Tellmoor.Rendezvous;

/// <summary>Fetches, one at a time, what a date lists for preloading, so that it is on the disk when the date asks for it.</summary>
public sealed class RendezvousContentPreloader(AssetLoader loader) : IRendezvousContentPreloader
{
    /// <summary>With this many videos at hand the date may begin, while the rest arrives.</summary>
    private const int VideoLoadThreshold = 5;

    private PreloadPass? _pass;

    public Task WaitPreload() => _pass?.Ready ?? Task.CompletedTask;

    public async Task Load(RendezvousConfig rendezvous)
    {
        Cancel();
        var pass = _pass = new PreloadPass();
        Log("Rendezvous loading started", this);
        try
        {
            foreach (var item in rendezvous.LoadingRendezvousItem)
                await LoadBack(rendezvous, item, pass);

            Log("Rendezvous loading finished", this);
        }
        finally
        {
            pass.ReleaseWaiters();
        }
    }

    /// <summary>A load in flight finishes; the pass stops after it.</summary>
    public void Cancel()
    {
        var pass = _pass;
        _pass = null;
        pass?.Cancel();
    }

    private async Task LoadBack(RendezvousConfig config, LoadingRendezvousItem item, PreloadPass pass)
    {
        var background = config.Backgrounds.FirstOrDefault(background => background.Name == item.BackgroundName);
        await Fetch(background?.Content, pass);
        foreach (var content in item.LoadingItemContents)
        {
            switch (content.TypeRendezvousItem)
            {
                case TypeRendezvousItem.Image:
                    await Fetch(config.Images.FirstOrDefault(image => image.Name == content.Name)?.Content, pass);
                    break;
                case TypeRendezvousItem.Video:
                    await Fetch(config.Video.FirstOrDefault(video => video.Name == content.Name)?.Content, pass);
                    break;
                case TypeRendezvousItem.Emotion:
                    await Fetch(background?.VideoEmotions.FirstOrDefault(emotion => emotion.Name == content.Name)?.Video, pass);
                    await Fetch(background?.Emotions.FirstOrDefault(emotion => emotion.Name == content.Name)?.Sprite, pass);
                    break;
            }
        }
    }

    private async Task Fetch<T>(AssetReference<T>? reference, PreloadPass pass)
        where T : class
    {
        if (reference is null || pass.IsCancelled)
            return;

        // Only downloaded: a picture decoded now would be dropped before it is shown, and push out those that are.
        await loader.SilentLoad(reference.Key);
        if (reference is AssetReference<VideoClip> && ++pass.LoadedVideoCount == VideoLoadThreshold)
            pass.ReleaseWaiters();
    }
}
