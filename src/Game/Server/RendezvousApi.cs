/*
 * Reads, advances and replays a chat's dates, in the same "chat" area as ChatApi. The chat id goes
 * into the path; the date's id goes into the query, or into the body for an update. Convert then
 * unwraps the envelope as in the other clients.
 */
namespace Brindlecove.Tellmoor.Server;

/// <summary>A chat's dates on the game server, which spells them "rendezvou".</summary>
public sealed class RendezvousApi(GameServerData data) : ServerApi(data, "chat")
{
    public async Task<Response<ChatRendezvousData>> GetRendezvous(int chatId, int rendezvousId) =>
        (await SendGet<RendezvousResponse>($"{Digits(chatId)}/rendezvou", Query(rendezvousId))).Convert(reply => reply.Data);

    public async Task<Response<RendezvousHistoryData>> UpdateRendezvous(int chatId, int rendezvousId, int position, int choice)
    {
        var body = new RendezvousUpdateRequest(rendezvousId, position, choice).ToJson();
        return (await SendPost<RendezvousHistoryResponse>($"{Digits(chatId)}/rendezvou/update-history", body)).Convert(reply => reply.Data);
    }

    /// <summary>
    /// A POST without a body: the id travels in the query, so the argument is named to skip the
    /// body parameter.
    /// </summary>
    public async Task<Response<RendezvousHistoryData>> GetRendezvousHistory(int chatId, int rendezvousId) =>
        (await SendPost<RendezvousHistoryResponse>($"{Digits(chatId)}/rendezvou/history", query: Query(rendezvousId)))
        .Convert(reply => reply.Data);

    public async Task<Response<ChatRendezvousData>> ReplayRendezvous(int chatId, int rendezvousId) =>
        (await SendGet<RendezvousResponse>($"{Digits(chatId)}/rendezvou-replay", Query(rendezvousId))).Convert(reply => reply.Data);

    /// <summary>
    /// Id 7 gives "rendezvouId=7", the server's spelling of the key.
    /// </summary>
    private static string Query(int rendezvousId) => $"rendezvouId={Digits(rendezvousId)}";
}
