using System.Text;

namespace Brindlecove.Tellmoor.Server;

/// <summary>Where the game server is and who calls it. All area clients share one instance, so a new token reaches them all.</summary>
public sealed record GameServerData(string BaseUrl, GameServerData.AuthType Auth)
{
    public enum AuthType
    {
        Tma = 0,
        Firebase = 1,
        Device = 2,
        Bearer = 3,
    }

    public string Token { get; private set; } = "";

    /// <summary>The value of the "Authorization" header; empty while there is no token.</summary>
    public string Authorization => string.IsNullOrEmpty(Token) ? "" : $"{Scheme} {Token}";

    private string Scheme => Auth switch
    {
        AuthType.Tma => "tma",
        AuthType.Firebase => "firebase",
        AuthType.Device => "device",
        _ => "Bearer",
    };

    public void SetToken(string token) => Token = token;

    // A record prints all its public members, and the token must never reach a log.
    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append($"{nameof(BaseUrl)} = {BaseUrl}, {nameof(Auth)} = {Auth}");
        return true;
    }
}
