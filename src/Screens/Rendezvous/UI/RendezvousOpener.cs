using Brindlecove.Tellmoor.Core.GenderLoading;

namespace Brindlecove.Tellmoor.Rendezvous.UI;

/// <summary>The one way into a date.</summary>
public sealed class RendezvousOpener(IRendezvousService rendezvousService, GameEvents gameEvents, IGenderLoading genderLoading)
{
    private readonly AsyncLock _openLock = new();
    private (IChatStory ChatStory, string Name)? _opened;

    public bool IsOpening => _openLock.IsLocked;

    /// <summary>A request that comes while another opening runs is dropped. The opening belongs to no scene, as a chat's does.</summary>
    public Task Open(IChatStory chatStory, string rendezvous, string analyticSource) =>
        Lifetime.Unowned.Run(() => OpenUnowned(chatStory, rendezvous, analyticSource));

    private async Task OpenUnowned(IChatStory chatStory, string rendezvous, string analyticSource)
    {
        if (IsOpening)
            return;
        using var opening = await _openLock.LockAsync();
        await OpenInternal(chatStory, rendezvous, analyticSource)
            .WithLoadingActions(() => genderLoading.Show(rendezvous, chatStory.Gender), genderLoading.Close);
    }

    private async Task OpenInternal(IChatStory chatStory, string rendezvous, string analyticSource)
    {
        // A date that is being left is unloaded when its scene goes, and it may be this very one.
        Scene? scene;
        do
        {
            scene = Stage.Current.Scenes.Active;
            await rendezvousService.ActivateRendezvous(chatStory, rendezvous);
            await chatStory.ContentService.WaitPreload();
            if (UiExtensions.LoadingLock.IsLocked)
                await Wait.While(() => UiExtensions.LoadingLock.IsLocked);
        }
        while (Stage.Current.Scenes.Active != scene);

        gameEvents.OpenStoryRendezvous(chatStory.Chat, rendezvous, analyticSource);
        await UiExtensions.OpenSceneWithDelay(UiConfig.RendezvousScene, 0, reload: _opened != (chatStory, rendezvous));
        _opened = (chatStory, rendezvous);
    }
}
