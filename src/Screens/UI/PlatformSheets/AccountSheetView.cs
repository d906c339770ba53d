/*
 * Shows the local sign-in sheet, whose one address goes to TrySignIn through the button or by
 * submitting the field.
 */
using Brindlecove.Platform.Local;

namespace Brindlecove.Tellmoor.UI.PlatformSheets;

public sealed class AccountSheetView : SheetView
{
    private readonly InputBox _address = new();

    public AccountSheetView(AccountSheet sheet)
        : base("user-circle", "Local sign-in")
    {
        AddHeading("Choose an account", "account_sheet_note", sheet.Close);
        var confirm = Buttons.Secondary("Continue", () => sheet.TrySignIn(_address.Field.Text));
        confirm.Interactable = false;
        _address.Field.Changed += text => confirm.Interactable = AccountSheet.IsAddress(text);
        _address.Field.Submitted += confirm.Click;
        _address.Field.Placeholder = "name@example.com";
        // Filled in after the Changed handler is attached, since that handler alone enables the
        // button, which starts disabled.
        _address.Field.Text = sheet.LastAddress;
        Content.Add([_address, confirm]);
    }

    protected override void OnEnable() => _address.Field.Focus();
}
