/*
 * Turns each chat operation into one GET, POST or DELETE in the "chat" area. The base class's Send
 * methods yield an internal envelope record, and Convert then takes the payload out or passes the
 * error on. Chat ids go into the path through Digits, and bodies are written by ToJson before
 * anything is sent. The scenario list is the only state held here; the other calls ask the server
 * each time.
 */
namespace Brindlecove.Tellmoor.Server;

/// <summary>The player's chats on the game server.</summary>
public sealed class ChatApi(GameServerData data) : ServerApi(data, "chat")
{
    /// <summary>
    /// Null until a scenario call succeeds. It holds the response itself, so later callers share
    /// one array and would see each other's changes to it.
    /// </summary>
    private Response<ScenarioItem[]>? _cachedScenarios;

    /// <summary>The first success is kept for the life of this client.</summary>
    public async Task<Response<ScenarioItem[]>> GetScenarios()
    {
        if (_cachedScenarios is not null)
            return _cachedScenarios;

        var response = (await SendGet<ScenariosResponse>("scenarios")).Convert(reply => reply.Data.Scenarios);
        // A failure is returned but not stored, so the next call asks the server again.
        if (response.IsOk)
            _cachedScenarios = response;
        return response;
    }

    public async Task<Response<CreateData>> Create(int scenarioId) =>
        (await SendPost<CreateResponse>("create", new CreateRequest(scenarioId).ToJson())).Convert(reply => reply.Data);

    public async Task<Response<ChatItem[]>> GetList() =>
        (await SendGet<ListResponse>("list")).Convert(reply => reply.Data.Chats);

    public async Task<Response<ChatData>> GetChat(int chatId) =>
        (await SendGet<ChatResponse>(Digits(chatId))).Convert(reply => reply.Data);

    public async Task<Response<ChatHistoryData>> GetHistory(int chatId, uint offset, uint limit) =>
        (await SendGet<ChatHistoryResponse>($"{Digits(chatId)}/history", Page(offset, limit))).Convert(reply => reply.Data);

    public async Task<Response<ChatScenarioData>> GetScenario(int chatId, uint offset, uint limit) =>
        (await SendGet<ChatScenarioResponse>($"{Digits(chatId)}/scenario", Page(offset, limit))).Convert(reply => reply.Data);

    public async Task<Response<ChatUpdateHistoryData>> UpdateHistory(int chatId, IReadOnlyList<int> choiceIndexes, int startFrom)
    {
        // Written before the request goes out, so a null list makes ToJson throw here instead of
        // coming back as a failed response.
        var body = new HistoryRequest(choiceIndexes, startFrom).ToJson();
        return (await SendPost<ChatUpdateHistoryResponse>($"{Digits(chatId)}/update-history", body)).Convert(reply => reply.Data);
    }

    public async Task<Response<MediaData>> GetMedia(int chatId) =>
        (await SendGet<MediaResponse>($"{Digits(chatId)}/media")).Convert(reply => reply.Data);

    public async Task<Response<ChatBuyContentData>> BuyContent(int chatId, int messageId, int? indexChoice, bool upgrade)
    {
        // A null choice is sent as 0, the same as an explicit 0: message 12 without a choice or
        // upgrade gives {"position":12,"choice":0,"upgrade":false}.
        var body = new BuyContentRequest(messageId, indexChoice ?? 0, upgrade).ToJson();
        return (await SendPost<ChatBuyContentResponse>($"{Digits(chatId)}/buy-content", body)).Convert(reply => reply.Data);
    }

    public async Task<Response<DeleteData>> Delete(int chatId) =>
        (await SendDelete<DeleteResponse>(Digits(chatId))).Convert(reply => reply.Data);

    public async Task<Response<MessageReactionData>> SetMessageReaction(int chatId, int msgId, int reactionIndex)
    {
        // The message id travels as "position" and the reaction index as "choice".
        var body = new MessageReactionRequest(msgId, reactionIndex).ToJson();
        return (await SendPost<MessageReactionResponse>($"{Digits(chatId)}/message-reaction", body)).Convert(reply => reply.Data);
    }

    public async Task<Response<ClaimLevelUpRewardData>> ClaimLevelUpReward(int chatId, bool withAds)
    {
        var body = new ClaimLevelUpRewardRequest(withAds).ToJson();
        return (await SendPost<ClaimLevelUpRewardResponse>($"{Digits(chatId)}/claim-levelup-reward", body)).Convert(reply => reply.Data);
    }

    /// <summary>
    /// Offset 40 and limit 20 give "offset=40&amp;limit=20". Unsigned numbers have no minus sign
    /// that the current culture could change.
    /// </summary>
    private static string Page(uint offset, uint limit) => $"offset={offset}&limit={limit}";
}
