/*
 * Answers product fetches and purchases over several frames. FetchProductsAsync reads the
 * catalogue and fills the shelf; PurchaseAsync lets one sale through at a time, in which Sell
 * finds the product on that shelf, shows a sheet and hands an accepted one to Pay, which opens an
 * order in the ledger. The caller then settles that order with Confirm or Drop, by the ID in the
 * approved result.
 */
namespace Brindlecove.Platform.Local;

/// <summary>Sells the catalogue's products on a sheet. No money moves: a charge is a line in the <see cref="Ledger"/>.</summary>
internal sealed class LocalStore(LocalContext context) : IStoreClient
{
    private static readonly TimeSpan TimeoutAfter = TimeSpan.FromSeconds(3);

    private readonly Ledger _ledger = new(context);
    /// <summary>
    /// What the last successful fetch returned. A product must be on it to be bought, so a purchase
    /// before any fetch ends as ProductUnavailable.
    /// </summary>
    private IReadOnlyList<StoreProduct> _shelf = [];
    private bool _isSelling;

    private bool IsUnreachable => context.Settings is { Offline: true } or { Store: StoreFailure.Unreachable };

    public async Task<IReadOnlyList<StoreProduct>?> FetchProductsAsync()
    {
        await context.NextFrame();
        while (context.Settings.Store == StoreFailure.NoAnswer)
            await Pass(TimeSpan.FromSeconds(1));

        // Null leaves the earlier shelf on sale, whereas NoProducts returns an empty list and
        // empties the shelf too.
        if (IsUnreachable || context.ReadContent(context.Options.StoreCatalogFile, JsonFile.Types.StoreCatalog, StoreCatalog.Kind) is not { } catalog)
            return null;

        return _shelf = context.Settings.Store == StoreFailure.NoProducts ? [] : catalog.ListProducts();
    }

    public async Task<PurchaseResult> PurchaseAsync(string productId)
    {
        if (_isSelling)
        {
            await context.NextFrame();
            return new PurchaseResult.Failed(FailureReason.ExistingPurchasePending, "Another purchase is under way");
        }

        _isSelling = true;
        try
        {
            await context.NextFrame();
            return await Sell(productId);
        }
        finally
        {
            // Runs when the sale throws as well; otherwise each later purchase would be refused as
            // pending.
            _isSelling = false;
        }
    }

    public void Confirm(string orderId) => _ledger.Settle(orderId, OrderState.Charged);

    public void Drop(string orderId) => _ledger.Settle(orderId, OrderState.Dropped);

    private async Task<PurchaseResult> Sell(string productId)
    {
        if (IsUnreachable)
            return new PurchaseResult.Failed(FailureReason.StoreNotConnected, "No network");

        if (_shelf.FirstOrDefault(product => product.Id == productId) is not { } product)
            return new PurchaseResult.Failed(FailureReason.ProductUnavailable, $"The store does not sell {productId}");

        var sheet = new PurchaseSheet(product);
        await context.Sheets.Show(sheet);
        await context.NextFrame();
        return sheet.IsAccepted ? await Pay(product) : new PurchaseResult.Failed(FailureReason.UserCancelled, null);
    }

    private async Task<PurchaseResult> Pay(StoreProduct product)
    {
        switch (context.Settings.Store)
        {
            case StoreFailure.Declined:
                return new PurchaseResult.Failed(FailureReason.PaymentDeclined, "The payment was declined");
            case StoreFailure.Timeout:
                await Pass(TimeoutAfter);
                return new PurchaseResult.Failed(FailureReason.Timeout, "Timeout");
            default:
                // Without a recorded order there is no ID to settle later, so the purchase fails
                // rather than being approved.
                return _ledger.Open(product) is { } orderId
                    ? new PurchaseResult.Approved(orderId)
                    : new PurchaseResult.Failed(FailureReason.InternalServiceError, "The order cannot be recorded");
        }
    }

    private async Task Pass(TimeSpan time)
    {
        // Time is checked once a frame, so the wait ends at the first frame at or past the limit:
        // with frames 0.4 seconds apart, 3 seconds become 3.2.
        var start = context.Options.Time.GetTimestamp();
        while (context.Options.Time.GetElapsedTime(start) < time)
            await context.NextFrame();
    }
}
