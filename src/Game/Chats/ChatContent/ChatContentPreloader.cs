namespace Brindlecove.Tellmoor.Chats.ChatContent;

/// <summary>Fetches, one at a time, the media that a chat has not come to yet, so that they are on the disk when it does.</summary>
public sealed class ChatContentPreloader(
    IChatContentService content,
    Chat chat,
    IRendezvousContentPreloader rendezvousContentPreloader,
    AssetLoader loader)
{
    private PreloadPass? _pass;

    /// <summary>Runs one pass, cancelling the one before it.</summary>
    public async Task Load()
    {
        Cancel();
        var pass = _pass = new PreloadPass();
        try
        {
            var items = (chat.Config?.GetStoryContents(chat.Language) ?? []).SelectMany(chapter => chapter.LoadingItemContents).ToList();
            foreach (var media in items.Count > 0 ? items.Select(FindMedia) : Interleaved())
            {
                if (pass.IsCancelled)
                    break;

                await Preload(media, pass);
            }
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
        rendezvousContentPreloader.Cancel();
        pass?.Cancel();
    }

    /// <summary>Waits for the pass's first medium and then for the date preload that is running by then.</summary>
    public async Task WaitPreload()
    {
        await (_pass?.Ready ?? Task.CompletedTask);
        await rendezvousContentPreloader.WaitPreload();
    }

    private IMedia? FindMedia(LoadingStoryItemContent item)
    {
        var list = item.TypeItem switch
        {
            TypeStoryItem.Image => content.Images,
            TypeStoryItem.Audio => content.Audios,
            TypeStoryItem.Video => content.Videos,
            TypeStoryItem.Rendezvous => content.Rendezvous,
            _ => throw new ArgumentOutOfRangeException(nameof(item), $"Unknown type {item.TypeItem}"),
        };
        return list.FirstOrDefault(media => media.Key == item.Name);
    }

    /// <summary>The first of each kind, then the second of each, and so on.</summary>
    private List<IMedia> Interleaved()
    {
        IReadOnlyList<IMedia>[] kinds = [content.Images, content.Videos, content.Audios, content.Rendezvous];
        return [.. kinds.SelectMany(kind => kind.Index()).OrderBy(entry => entry.Index).Select(entry => entry.Item)];
    }

    private Task Preload(IMedia? media, PreloadPass pass) => media switch
    {
        { Message: not null } => Task.CompletedTask,
        Media<Sprite> image => LoadMediaContentAsync(image, pass),
        Media<AudioClip> audio => LoadMediaContentAsync(audio, pass),
        Media<VideoClip> video => LoadMediaContentAsync(video, pass),
        Media<RendezvousConfig> date => LoadMediaContentAsync(date, pass),
        _ => Task.CompletedTask,
    };

    private async Task LoadMediaContentAsync<T>(Media<T> media, PreloadPass pass) where T : class
    {
        var asset = await loader.Load(media.Content.Content, showSpinner: false, showError: false);

        // Started before the waiters are released, so that they find it running.
        var datePreload = asset is RendezvousConfig date && !pass.IsCancelled ? rendezvousContentPreloader.Load(date) : Task.CompletedTask;
        pass.ReleaseWaiters();
        await datePreload;

        // A message that arrived meanwhile means that a view wants the asset.
        if (media.Message is null)
            media.UnloadContent();
    }
}
