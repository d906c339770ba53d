/*
 * Reads and changes the player's account under the server's "user" path. Each method serializes a
 * request record if it has one, sends it through ServerApi and unwraps the reply's Data, so
 * callers get a Response and not the wire record. GetUser alone keeps state: it answers from a
 * cached reply once one has succeeded, and the setters leave that cache as it is.
 */
namespace Brindlecove.Tellmoor.Server;

/// <summary>The player's profile, settings, check-ins, referrals and gems on the game server.</summary>
public sealed class UserApi(GameServerData data) : ServerApi(data, "user")
{
    /// <summary>
    /// Null until a GetUser succeeds.
    /// </summary>
    private Response<PlayerData>? _cachedPlayerData;

    /// <summary>The first success is kept for the life of this client; later changes to the profile do not show in it.</summary>
    public async Task<Response<PlayerData>> GetUser()
    {
        if (_cachedPlayerData is not null)
            return _cachedPlayerData;

        // Without a segment the request goes to the area's own path, which ends in "/user".
        var response = (await SendGet<PlayerResponse>()).Convert(reply => reply.Data);
        // Only a success is kept, so after a failed load the next call asks the server again.
        if (response.IsOk)
            _cachedPlayerData = response;
        return response;
    }

    /// <summary>
    /// Inside this method "new Register" still means the request record, because "new" looks for a
    /// type.
    /// </summary>
    public async Task<Response<RegisteredUserData>> Register(string? refId) =>
        (await SendPost<UserResponse>("register", new Register(refId).ToJson())).Convert(reply => reply.Data);

    public async Task<Response<PlayerNameData>> UpdateUserName(string playerName) =>
        (await SendPut<PlayerNameResponse>("player_name", new PlayerNameRequest(playerName).ToJson())).Convert(reply => reply.Data);

    public async Task<Response<GenresData>> SetGenres(IReadOnlyList<string> genres) =>
        (await SendPut<GenresResponse>("genres", new GenresRequest(genres).ToJson())).Convert(reply => reply.Data);

    public async Task<Response<GendersData>> SetGenders(bool showMale, bool showFemale) =>
        (await SendPut<GendersResponse>("genders", new GendersData(showMale, showFemale).ToJson())).Convert(reply => reply.Data);

    public async Task<Response<ReferralsData>> GetReferrals() =>
        (await SendGet<ReferralsResponse>("referrals")).Convert(reply => reply.Data);

    public async Task<Response<CheckinData>> Checkin() =>
        (await SendPost<CheckinResponse>("checkin")).Convert(reply => reply.Data);

    public async Task<Response<SwipedData>> Swiped() =>
        (await SendPost<SwipedResponse>("swiped")).Convert(reply => reply.Data);

    public async Task<Response<LanguageData>> SetLanguage(string language) =>
        (await SendPut<LanguageResponse>("language", new LanguageRequest(language).ToJson())).Convert(reply => reply.Data);

    public async Task<Response<CheckinRewardsData>> CheckinRewards() =>
        (await SendGet<CheckinRewardsResponse>("checkin-rewards")).Convert(reply => reply.Data);

    public async Task<Response<PurchaseData>> SpendGems(int gems) =>
        (await SendPost<PurchaseResponse>("internal-purchase", new PurchaseRequest(gems).ToJson())).Convert(reply => reply.Data);

    /// <summary>
    /// The path goes out exactly as spelled here; correcting the spelling would request a different
    /// URL.
    /// </summary>
    public async Task<Response<ClaimReferralRewardData>> ClaimReferralReward() =>
        (await SendPost<ClaimReferralRewardResponse>("claim-refferal-reward")).Convert(reply => reply.Data);
}
