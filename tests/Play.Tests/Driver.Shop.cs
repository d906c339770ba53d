using System.Text.Json;
using Brindlecove.Tellmoor.UI.PlatformSheets;

namespace Brindlecove.Tellmoor.Play;

public sealed partial class Driver
{
    /// <summary>The local store's ledger, a line for each order: "pack2 149 Charged".</summary>
    public IReadOnlyList<string> Orders
    {
        get
        {
            var path = Path.Combine(DataFolder, "platform", "purchases.json");
            var orders = File.Exists(path)
                ? JsonSerializer.Deserialize<JsonElement[]>(File.ReadAllText(path), ReflectionJson.Options)!
                : [];
            return [.. orders.Select(it => $"{it.GetProperty("ProductId")} {it.GetProperty("Price")} {it.GetProperty("State")}")];
        }
    }

    /// <summary>Presses Buy on the store's sheet and waits for the store's answer, unless that is a time-out.</summary>
    public void PayInStore()
    {
        Find<PurchaseSheetView>();
        Tap("Pay");
        Step(3);
    }

    public void CancelInStore()
    {
        Find<PurchaseSheetView>();
        Tap("Cancel");
        Step(3);
    }

    /// <summary>Taps a rewarded-video button and watches the ad to its end.</summary>
    public void WatchAd(string button)
    {
        Tap(button);
        SitThroughAd();
    }

    public void SitThroughAd()
    {
        var ad = Find<AdSheetView>();
        RunUntil(() => !ad.Exists, seconds: 10);
        Step(2);
    }
}
