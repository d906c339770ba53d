/*
 * Describes the store's catalogue file: the newest application version, one currency for the whole
 * shelf, and the products. ListProducts turns the entries into what the store sells, each with a
 * price label.
 */
using System.Globalization;
using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

/// <summary>What the local store has on its shelves.</summary>
public sealed record StoreCatalog
{
    internal static readonly FileKind Kind = new(MaxBytes: 4 << 20);

    /// <summary>The newest version of the application that the store offers.</summary>
    public string NewestVersion { get; set; } = "";

    public string Currency { get; set; } = "";

    public string CurrencySign { get; set; } = "";

    public IReadOnlyList<Entry> Products { get; set; } = [];

    internal IReadOnlyList<StoreProduct> ListProducts() =>
        [.. Products.Select(it => new StoreProduct(it.Id, it.Title, it.Price, LabelOf(it), Currency) { Payouts = it.Payouts })];

    /// <summary>
    /// The invariant culture keeps the decimal point on every computer: 4.50 with the sign "€"
    /// gives "4.50 €".
    /// </summary>
    private string LabelOf(Entry entry) => string.Create(CultureInfo.InvariantCulture, $"{entry.Price} {CurrencySign}");

    public sealed record Entry(string Id, string Title, decimal Price)
    {
        public IReadOnlyList<Payout> Payouts { get; set; } = [];
    }
}
