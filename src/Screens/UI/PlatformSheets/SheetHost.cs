using Brindlecove.Platform.Local;

namespace Brindlecove.Tellmoor.UI.PlatformSheets;

/// <summary>Draws, above everything else, the sheet that the local platform wants answered.</summary>
public sealed class SheetHost(Sheets sheets) : Node
{
    protected override void OnEnable()
    {
        sheets.Changed += ShowCurrent;
        ShowCurrent();
    }

    protected override void OnDisable() => sheets.Changed -= ShowCurrent;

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
