/*
 * Shows the text to be shared and offers to copy it.
 */
using Brindlecove.Platform.Local;

namespace Brindlecove.Tellmoor.UI.PlatformSheets;

public sealed class ShareSheetView : SheetView
{
    public ShareSheetView(ShareSheet sheet)
        : base("share-network", "Local sharing")
    {
        AddHeading(sheet.Title, "share_sheet_note", sheet.Close);
        Content.Add(new Card { new Label(sheet.Text, Theme.Body).AsLiteral().LimitedTo(6) });
        Content.Add(Buttons.Secondary("Copy", Copy).WithIcon("copy"));

        void Copy()
        {
            // Takes the text from the sheet, so the limit on the label does not shorten what is
            // copied.
            Clipboard.Text = sheet.Text;
            sheet.Close();
        }
    }
}
