/*
 * Tests purchases in the local store, from the order through its sheet to the ledger file. The
 * constructor stocks a catalogue with one product, starts the platform and fetches the products,
 * so each test begins with a fetched price of 149. Run drives the platform frame by frame until a
 * task ends, and Buy uses it to press the button on the purchase sheet.
 */
using Brindlecove.Platform.Local;

namespace Brindlecove.Platform.Tests;

public sealed class LocalStoreTests : IDisposable
{
    private readonly Desktop _desktop = new();
    private readonly LocalPlatform _platform;

    public LocalStoreTests()
    {
        Stock(price: 149);
        _platform = _desktop.Start();
        Run(_platform.Store.FetchProductsAsync);
    }

    private string LedgerText => File.ReadAllText(_desktop["data/platform/purchases.json"]);

    public void Dispose() => _desktop.Dispose();

    [Fact]
    public void An_order_left_open_is_dropped_at_the_next_start_and_a_confirmed_one_stays_charged()
    {
        var confirmed = Assert.IsType<PurchaseResult.Approved>(Buy()).OrderId;
        _platform.Store.Confirm(confirmed);
        // A drop after the confirmation must change nothing: the ledger still says Charged for
        // this order.
        _platform.Store.Drop(confirmed);
        var open = Assert.IsType<PurchaseResult.Approved>(Buy()).OrderId;

        // The new start has already dropped the open order, so this late Confirm must leave it
        // Dropped and be named in the log.
        _desktop.Start().Store.Confirm(open);

        // (?s) lets the dot run over line ends, and the class that excludes a closing brace keeps
        // each state within the same JSON object as its order id.
        Assert.Matches($"(?s){confirmed}[^}}]*Charged.*{open}[^}}]*Dropped", LedgerText);
        Assert.Contains(open, Assert.Single(_desktop.Log));
    }

    [Fact]
    public void The_price_that_was_fetched_is_charged_although_the_catalogue_has_changed()
    {
        Stock(price: 999);
        Buy();
        Assert.Contains("\"Price\": 149", LedgerText);
    }

    [Fact]
    public void A_second_purchase_is_refused_while_the_first_waits_on_its_sheet()
    {
        _ = _platform.Store.PurchaseAsync("pack");
        // Run gets no action here, so nobody presses Buy and the first sheet stays open while the
        // second purchase is answered.
        var second = Run(() => _platform.Store.PurchaseAsync("pack"));
        Assert.Equal(FailureReason.ExistingPurchasePending, Assert.IsType<PurchaseResult.Failed>(second).Reason);
    }

    [Fact]
    public void A_purchase_that_cannot_be_recorded_fails()
    {
        // A folder in the ledger's place makes it unwritable, and a purchase without a record may
        // not be approved.
        Directory.CreateDirectory(_desktop["data/platform/purchases.json"]);
        Assert.Equal(FailureReason.InternalServiceError, Assert.IsType<PurchaseResult.Failed>(Buy()).Reason);
    }

    private void Stock(int price) =>
        _desktop.Write("store.json", $$"""{ "Products": [{ "Id": "pack", "Title": "Gems", "Price": {{price}} }] }""");

    /// <summary>
    /// The press is tried after every frame, and does nothing until the sheet on top is a
    /// PurchaseSheet.
    /// </summary>
    private PurchaseResult Buy() =>
        Run(() => _platform.Store.PurchaseAsync("pack"), () => (_platform.Sheets.Current as PurchaseSheet)?.Buy());

    private T Run<T>(Func<Task<T>> start) => Run(start, () => { });

    /// <summary>Without a synchronization context, so that everything resumes within the frame, as on the game's main thread.</summary>
    private T Run<T>(Func<Task<T>> start, Action eachFrame)
    {
        SynchronizationContext.SetSynchronizationContext(null);
        var task = start();
        // Ten frames bound the wait, so a task that never ends fails the assertion below instead
        // of hanging in Result.
        for (var frame = 0; frame < 10 && !task.IsCompleted; frame++)
        {
            _platform.Update();
            eachFrame();
        }

        Assert.True(task.IsCompleted);
        return task.Result;
    }
}
