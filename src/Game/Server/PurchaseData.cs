namespace Brindlecove.Tellmoor.Server;

/// <summary>The gems that are left after spending some.</summary>
public sealed record PurchaseData([Wire("balance")] int Balance);

internal sealed record PurchaseRequest([Wire("amount")] int Amount);

internal sealed record PurchaseResponse([Wire("data")] PurchaseData Data);
