using Brindlecove.Tellmoor.Chats.UI;
namespace Brindlecove.Tellmoor.UI.DeepLinks;

/// <summary>Opens the main screen on the tab that was open last.</summary>
public sealed class OpenMainScreenDeepLink(ScenarioOpener opener) : IDeepLink
{
    public const string Link = "tellmoorgame://open";

    public string Url => Link;

    public Task<bool> Handler(IReadOnlyDictionary<string, string> parameters) => opener.OpenMainScreenHandler();
}
