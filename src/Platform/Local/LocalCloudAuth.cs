using System.Security.Cryptography;
using System.Text;

namespace Brindlecove.Platform.Local;

/// <summary>Derives the user from the address, so that one address is one account on every computer.</summary>
internal sealed class LocalCloudAuth(LocalContext context) : ICloudAuth
{
    private const int IdLength = 28;

    public async Task<CloudUser> SignInAsync(string idToken)
    {
        await context.NextFrame();
        if (context.Settings.SignIn == SignInFailure.TokenRejected || !AccountSheet.IsAddress(idToken))
            throw new SignInException("The credential was rejected.");

        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(idToken.ToLowerInvariant()));
        return new CloudUser(Convert.ToHexStringLower(digest)[..IdLength], Email: idToken);
    }

    // The cloud folder keeps no session, so there is nothing to end.
    public void SignOut() => context.Log("Signed out of the local account.");
}
