namespace Brindlecove.Platform;

/// <summary>The store that sells products for money, one purchase at a time.</summary>
public interface IStoreClient
{
    /// <summary>Null when the store cannot be reached. A store may also never answer.</summary>
    Task<IReadOnlyList<StoreProduct>?> FetchProductsAsync();

    /// <summary>Sells a product at the price that was last fetched. An approved order is open until it is confirmed or dropped.</summary>
    Task<PurchaseResult> PurchaseAsync(string productId);

    /// <summary>The goods are safely the player's: charges the order.</summary>
    void Confirm(string orderId);

    /// <summary>The goods could not be handed over: the order is never charged.</summary>
    void Drop(string orderId);
}

/// <param name="PriceLabel">The price as the store writes it.</param>
/// <param name="Currency">An ISO 4217 code.</param>
public sealed record StoreProduct(string Id, string Title, decimal Price, string PriceLabel, string Currency)
{
    public IReadOnlyList<Payout> Payouts { get; init; } = [];
}

/// <summary>What the store's catalogue says that a product grants.</summary>
public sealed record Payout(double Quantity, string? Data = null);

public abstract record PurchaseResult
{
    public sealed record Approved(string OrderId) : PurchaseResult;

    public sealed record Failed(FailureReason Reason, string? Message) : PurchaseResult;
}

/// <summary>The names travel in the analytics.</summary>
public enum FailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    ValidationFailure = 7,
    StoreNotConnected = 8,
    PurchaseMissing = 9,
    Unknown = 10,
    PaymentInterrupted = 11,
    InternalServiceError = 12,
    Timeout = 13,
}
