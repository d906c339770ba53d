namespace Brindlecove.Tellmoor.Utils.StartUrl;

/// <summary>Finds the link that this launch should open.</summary>
public sealed class StartUrl(IEnumerable<IStartUrlProvider> providers, LinkActivation activation)
{
    /// <summary>The first provider's link, else the one that the game was started with, else the empty text.</summary>
    public async Task<string> GetUrl()
    {
        var answers = providers.Select(provider => provider.GetUrlAsync()).ToList();
        await Wait.All(answers);

        var urls = answers.Select(answer => answer.Result).Where(url => !string.IsNullOrEmpty(url)).ToList();
        if (urls.Count > 1)
            LogError($"Multiple start URLs received: {string.Join(", ", urls.Select(url => $"URL={url}"))}", this);
        return urls.FirstOrDefault(activation.LaunchUrl);
    }
}
