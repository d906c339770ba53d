/*
 * Calls the server's "tasks" area: each method sends one request through ServerApi, which turns
 * failures into a Response, and then unwraps the reply record to its Data.
 */
using System.Net;

namespace Brindlecove.Tellmoor.Server;

/// <summary>Link tasks (trigger, verify, claim) and achievements on the game server.</summary>
public sealed class TasksApi(GameServerData data) : ServerApi(data, "tasks")
{
    public async Task<Response<TabsData>> GetTabs() =>
        (await SendGet<TabsResponse>("tabs")).Convert(reply => reply.Data);

    /// <summary>
    /// An unsigned id has no minus sign, so it can go into the path without Digits.
    /// </summary>
    public async Task<Response<LinkTriggerData>> LinkTrigger(uint taskId) =>
        (await SendPost<LinkTriggerResponse>($"link/trigger/{taskId}")).Convert(reply => reply.Data);

    public async Task<Response<LinkVerifyData>> LinkVerify(uint taskId) =>
        (await SendPost<LinkVerifyResponse>($"link/verify/{taskId}")).Convert(reply => reply.Data);

    public async Task<Response<LinkClaimData>> LinkClaim(uint taskId) =>
        (await SendPost<LinkClaimResponse>($"link/claim/{taskId}")).Convert(reply => reply.Data);

    public async Task<Response<AchievementsData>> GetAchievements() =>
        (await SendGet<AchievementsResponse>("achievements")).Convert(reply => reply.Data);

    /// <summary>
    /// ServerApi puts the query into the URL unescaped, so the name is encoded here: "a b&amp;c"
    /// goes out as "a+b%26c" and cannot start a second parameter.
    /// </summary>
    public async Task<Response<ClaimData>> ClaimAchievement(string? achievement) =>
        (await SendPost<ClaimResponse>("achievements/claim", query: $"name={WebUtility.UrlEncode(achievement)}"))
        .Convert(reply => reply.Data);
}
