using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Brindlecove.Platform;
using Brindlecove.Tellmoor.Google;

namespace Brindlecove.Tellmoor.Firebase;

/// <summary>
/// The invite-a-friend programme. A friend's game enters itself under the inviter in the shared tree, and the inviter's game
/// counts the entries that it has not yet been paid for. When the cloud does not start, nobody is entered and every count is 0.
/// </summary>
public sealed partial class FirebaseDatabaseService(
    IUserAuthentication auth,
    IInstallReferrer installReferrer,
    ConfigService configService,
    FirebaseInitializer firebase,
    ICloudTree tree) : IReferralService
{
    private const string ActiveKey = "isactive";

    private readonly AsyncLock _registration = new();
    private Task<bool>? _started;
    private (string OwnerId, string[] Keys) _counted = ("", []);

    private string OwnId => auth.AuthData.UserID ?? "";

    private bool HasAccount => auth.AuthData.System is not (AuthenticationSystem.Guest or AuthenticationSystem.None);

    public Task Initialize() => _started = Lifetime.Unowned.Run(firebase.InitializeAsync);

    public async Task<int> GetInvitedFriendsCount() => HasAccount ? await CountActiveUsers(OwnId) : 0;

    public async Task<int> GetAllInvitedFriendsCount() => HasAccount ? (await ReadFriends(OwnId)).Count : 0;

    public async Task<int> GetAllRewardsCount() => await GetRewardValue() * await CountActiveUsers(OwnId);

    public Task<int> GetRewardValue() => Task.FromResult(configService.AppRemoteConfig.GemsForInviteFriend);

    /// <summary>
    /// Marks the friends of the last count, and none who has come since. The marking follows their payment, so it goes to its end
    /// whoever asked, or a friend would be paid for again.
    /// </summary>
    public Task DeactivateFriends() => Lifetime.Unowned.Run(DeactivateCounted);

    private async Task DeactivateCounted()
    {
        var (ownerId, keys) = _counted;
        _counted = ("", []);
        foreach (var key in keys)
            await Write([.. FriendsOf(ownerId), key, ActiveKey], JsonValue.Create(false));
    }

    public string GetLink(LinkSource source) => $"{configService.AppConfig.AppStoreUrl}&referrer={Prefix(source)}{OwnId}";

    public async Task CheckInstallReferrer()
    {
        var referrer = await installReferrer.GetInstallReferrer();
        if (referrer.Contains(GoogleAuthentication.UserIdPrefix))
        {
            var isAdded = await CheckReferrerLink(referrer, LinkSource.Copy) | await CheckReferrerLink(referrer, LinkSource.Share);
            if (isAdded)
                Log("User added successfully.", this);
            else
                Log($"Nobody was entered under the referrer '{referrer}'.", this);
        }
    }

    public Task SetSwipe() => Task.CompletedTask;

    private static string Prefix(LinkSource source) => $"{source}_";

    private static string[] EntryOf(string userId) => ["users", userId];

    private static string[] FriendsOf(string userId) => [.. EntryOf(userId), "received_ids"];

    private static string[] DataOf(string userId) => [.. EntryOf(userId), "user_data"];

    /// <returns>Whether this player was entered under the referrer.</returns>
    private async Task<bool> CheckReferrerLink(string referrer, LinkSource source)
    {
        var prefix = Prefix(source);
        var referrerId = referrer.Replace(prefix, "");
        var ownId = OwnId;
        return referrer.Contains(prefix) && ICloudTree.IsKey(referrerId) && ICloudTree.IsKey(ownId) && ownId != referrerId
            && await AddUser(prefix + ownId, referrerId, auth.AuthData.UserName, source);
    }

    private async Task<bool> AddUser(string inviteeKey, string referrerId, string name, LinkSource source)
    {
        using var turn = await _registration.LockAsync();
        if (!await Started())
            return false;

        // A link of a player who never counted friends, or a made-up one, names nobody to pay.
        if (await Read(EntryOf(referrerId)) is null)
        {
            Log($"The referrer {referrerId} is not in the tree.", this, nameof(AddUser));
            return false;
        }

        string[] entry = [.. FriendsOf(referrerId), inviteeKey];
        if (await Read(entry) is not null)
        {
            Log($"User {inviteeKey} already exists in the list of {referrerId}.", this, nameof(UpdateReferrerUsers));
            return false;
        }

        await UpdateUserData(referrerId, source);
        await UpdateReferrerUsers(entry, name);
        return true;
    }

    private async Task UpdateUserData(string referrerId, LinkSource source)
    {
        var path = DataOf(referrerId);
        var data = (await Read(path)).Deserialize(EntryJson.Default.UserData) ?? new UserData(0, 0);
        var counted = source == LinkSource.Copy
            ? data with { CopyCount = Saturating.Add(data.CopyCount, 1, "Copied links", sender: this) }
            : data with { ShareCount = Saturating.Add(data.ShareCount, 1, "Shared links", sender: this) };
        await Write(path, JsonSerializer.SerializeToNode(counted, EntryJson.Default.UserData)!);
    }

    private Task UpdateReferrerUsers(string[] entry, string name)
    {
        var user = new User(name, IsActive: true, Clock.Now.ToString("g", CultureInfo.CurrentCulture));
        return Write(entry, JsonSerializer.SerializeToNode(user, EntryJson.Default.User)!);
    }

    private async Task<int> CountActiveUsers(string userId)
    {
        var friends = await ReadFriends(userId);
        var unpaid = friends.Where(friend => friend.Value.Deserialize(EntryJson.Default.User) is { IsActive: true });
        _counted = (userId, [.. unpaid.Select(friend => friend.Key)]);
        return _counted.Keys.Length;
    }

    /// <summary>
    /// The friends entered under the player, who is signed in and from then on stands in the tree: so a friend's game finds whom the
    /// player's link names.
    /// </summary>
    private async Task<JsonObject> ReadFriends(string userId, [CallerMemberName] string methodName = "")
    {
        if (!await Started() || !ICloudTree.IsKey(userId))
            return [];

        if (HasAccount && await Read(EntryOf(userId)) is null)
            await Write(DataOf(userId), JsonSerializer.SerializeToNode(new UserData(0, 0), EntryJson.Default.UserData)!);
        else if (await Read(FriendsOf(userId)) is JsonObject friends)
            return friends;

        Log($"No users found for {userId}", this, methodName);
        return [];
    }

    // Shared by every call, so it belongs to none of their lifetimes.
    private Task<bool> Started() => _started ??= Lifetime.Unowned.Run(firebase.InitializeAsync);

    private Task<JsonNode?> Read(string[] path) => Background.Track(tree.GetAsync(path));

    private Task Write(string[] path, JsonNode value) => Background.Track(tree.SetAsync(path, value));

    private sealed record User(
        [property: JsonPropertyName("username")] string? Name,
        [property: JsonPropertyName(ActiveKey)] bool IsActive,
        [property: JsonPropertyName("timeStamp")] string? TimeStamp);

    private sealed record UserData(
        [property: JsonPropertyName("copyCount")] int CopyCount,
        [property: JsonPropertyName("shareCount")] int ShareCount);

    // The entries' keys are their own; the rest is as the serializer does by default.
    [JsonSerializable(typeof(User))]
    [JsonSerializable(typeof(UserData))]
    private sealed partial class EntryJson : JsonSerializerContext;
}
