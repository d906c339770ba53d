namespace Brindlecove.Tellmoor.Utils;

/// <summary>Answers one link of the game's scheme.</summary>
public interface IDeepLink
{
    string Url { get; }

    /// <summary>True when the link was handled.</summary>
    Task<bool> Handler(IReadOnlyDictionary<string, string> parameters);
}
