namespace Brindlecove.Tellmoor.Utils.StartUrl;

/// <summary>One source of the link that the game opens first. Start-up waits for all of them, so each ends soon and never fails.</summary>
public interface IStartUrlProvider
{
    /// <summary>A link, or the empty text.</summary>
    Task<string> GetUrlAsync();
}
