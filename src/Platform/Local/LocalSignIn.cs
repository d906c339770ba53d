/*
 * Signs the player in by showing a sheet that starts with the address kept in account.json, and
 * returns the sheet's address as the token. Configuration must be set to request an ID token
 * first, and a cancelled or failed attempt ends in a SignInException.
 */
using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

/// <summary>Asks for an address on a sheet. There is no password, so the address is all that the ID token holds.</summary>
internal sealed class LocalSignIn(LocalContext context) : ISignInClient
{
    private static readonly FileKind Kind = new(MaxBytes: 64 << 10);

    private readonly string _path = context.NameOf("account.json");

    public SignInConfiguration? Configuration { get; set; }

    public async Task<string> SignInAsync()
    {
        if (Configuration is not { RequestIdToken: true })
            throw new SignInException("The sign-in client is not configured to request an ID token.");

        var sheet = new AccountSheet(context.Read(_path, JsonFile.Types.LastAccount, Kind)?.Address ?? "");
        await context.Sheets.Show(sheet);
        var address = sheet.Address ?? throw new SignInException("The sign-in was cancelled.");
        // This comes after the sheet, so the player answers before the failure shows, and before
        // the save, so a failed attempt leaves the remembered address as it was.
        if (context.Settings is { Offline: true } or { SignIn: SignInFailure.NetworkError })
            throw new SignInException("The sign-in service cannot be reached.");

        context.Save(_path, new LastAccount(address), JsonFile.Types.LastAccount, Kind);
        return address;
    }

    internal sealed record LastAccount(string Address);
}
