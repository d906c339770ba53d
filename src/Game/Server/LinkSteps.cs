/*
 * Carries the replies to the trigger, verify and claim steps of a link. Each has a text status;
 * only the trigger adds a time, and only the claim adds reward and balance.
 */
namespace Brindlecove.Tellmoor.Server;

public sealed record LinkTriggerData([Wire("status")] string Status, [Wire("triggerDate")] DateTime TriggerDate);

internal sealed record LinkTriggerResponse([Wire("data")] LinkTriggerData Data);

public sealed record LinkVerifyData([Wire("status")] string Status);

internal sealed record LinkVerifyResponse([Wire("data")] LinkVerifyData Data);

public sealed record LinkClaimData(
    [Wire("status")] string Status,
    [Wire("reward")] int Reward,
    [Wire("balance")] int Balance);

internal sealed record LinkClaimResponse([Wire("data")] LinkClaimData Data);
