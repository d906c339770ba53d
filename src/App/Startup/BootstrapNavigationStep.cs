using Brindlecove.Tellmoor.UI.DeepLinks;

namespace Brindlecove.Tellmoor.App.Startup;

internal interface IBootstrapNavigationStep
{
    /// <summary>The link that this launch opens. A player who has not chosen whom to meet takes that choice from it.</summary>
    Task<string> GetStartUrl();

    Task OpenScene(string url);
}

internal sealed class BootstrapNavigationStep(
    DeepLinkHandler deepLink,
    LinkActivation activation,
    IStories stories,
    IPlayer player,
    AudioService audioService) : IBootstrapNavigationStep
{
    public async Task<string> GetStartUrl()
    {
        var url = await deepLink.GetStartURL();
        if (DeepLinkHandler.TryGetDeepLink(url, out var link))
            await TrySetGenderFromDeepLink(link);
        return url;
    }

    public async Task OpenScene(string url)
    {
        await deepLink.Open(url);
        if (Stage.Current.Scenes.Active?.Name == UiConfig.BootstrapScene)
            await DeepLinksExtensions.OpenMainScreen();

        audioService.Initialize().Forget();
        activation.Release();
    }

    private async Task TrySetGenderFromDeepLink(DeepLinkHandler.DeepLink link)
    {
        if (player.GenderContent != GenderContent.None)
            return;

        if (stories.TryGetValue(link.Parameters.GetValueOrDefault("name", ""), out var story))
            await player.SetGender(story.GenderContent);

        // The parser would read "Girl,Man" as the sum of the two.
        var text = link.Parameters.GetValueOrDefault("gender", "");
        if (!text.Contains(',') && Enum.TryParse<GenderContent>(text, out var gender) && Enum.IsDefined(gender))
            await player.SetGender(gender);
    }
}
