using Brindlecove.Platform.Local;

namespace Brindlecove.Tellmoor.UI.PlatformSheets;

/// <summary>
/// Draws, above everything else, the sheet that the local platform wants answered. A sheet belongs to the lifetime of the code that
/// asks for it: that of a scene's code ends with the scene's stay, and what such code hands on, such as a payment, or what the game
/// itself asks belongs to the run, whose persistent views this host is one of. When that ends, the sheet is closed as cancelled.
/// </summary>
public sealed class SheetHost(Sheets sheets) : Node
{
    protected override void OnEnable()
    {
        sheets.Changed += ShowCurrent;
        sheets.Owner = OwnerOfRequest;
        ShowCurrent();
    }

    protected override void OnDisable()
    {
        sheets.Changed -= ShowCurrent;
        if (sheets.Owner == OwnerOfRequest)
            sheets.Owner = static () => CancellationToken.None;
    }

    private CancellationToken OwnerOfRequest() => Lifetime.Current is var asking && asking != Lifetime.Unowned ? asking.Token : WhileAlive;

    private static Node ViewOf(Sheet sheet) => sheet switch
    {
        PurchaseSheet purchase => new PurchaseSheetView(purchase),
        AdSheet ad => new AdSheetView(ad),
        AccountSheet account => new AccountSheetView(account),
        ReviewSheet review => new ReviewSheetView(review),
        ShareSheet share => new ShareSheetView(share),
        _ => throw new ArgumentOutOfRangeException(nameof(sheet), sheet, null),
    };

    private void ShowCurrent()
    {
        DestroyChildren();
        if (sheets.Current is { } sheet)
            Add(ViewOf(sheet));
    }
}
