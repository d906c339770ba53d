/*
 * Reads the ad counters and posts a completed ad, both without a body, and unwraps each reply so
 * that callers get its payload or the error.
 */
namespace Brindlecove.Tellmoor.Server;

/// <summary>Rewarded ads as the game server counts them.</summary>
public sealed class AdsApi(GameServerData data) : ServerApi(data, "ads")
{
    public async Task<Response<AdsStatusData>> GetStatus() =>
        (await SendGet<AdsStatusResponse>("status")).Convert(reply => reply.Data);

    public async Task<Response<AdsCompleteData>> Complete() =>
        (await SendPost<AdsCompleteResponse>("complete")).Convert(reply => reply.Data);
}
