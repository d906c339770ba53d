/*
 * Checks signing in and out through UserAuthentication over the local platform. Each test starts a
 * Launch, whose settings keep the account under PlayerAuth, so a later launch on the same data can
 * read it back. Failures are brought about by changing the platform settings of a running launch,
 * and the loop collects the errors that are logged.
 */
using Brindlecove.Platform.Local;

namespace Brindlecove.Tellmoor.Tests.PlatformServices;

public sealed class AccountTests : PlatformTest
{
    [Fact]
    public void One_address_is_one_account_everywhere_and_outlasts_a_restart_until_it_signs_out()
    {
        using var other = Start("other");
        other.SignIn("Ann@example.com");
        // The first launch is disposed before the next one starts, so the account can only come
        // from what was stored.
        using (var first = Start())
        {
            first.SignIn("ann@example.com");
        }

        using var game = Start();
        Assert.Matches("^UserID_[a-z0-9]{28}$", game.Auth.AuthData.UserID);
        // The two spellings differ in case, and so does UserName, but the rest of the account,
        // including UserID, is equal.
        Assert.Equal(other.Auth.AuthData with { UserName = "ann@example.com" }, game.Auth.AuthData);

        game.Auth.Logout(AuthenticationSystem.Google);
        Loop.RunUntil(() => !game.Auth.AuthData.IsAuth());
    }

    /// <summary>
    /// With the cloud disabled, initialization fails before the sign-in begins, so that row raises
    /// "failed" without "started". A null or malformed address ends as a cancelled sheet.
    /// </summary>
    [Theory]
    [InlineData(null, "{}", "started failed", "was cancelled")]
    [InlineData("not an address", "{}", "started failed", "was cancelled")]
    [InlineData("ann@example.com", """{ "Offline": true }""", "started failed", "cannot be reached")]
    [InlineData("ann@example.com", """{ "SignIn": "TokenRejected" }""", "started failed", "rejected")]
    [InlineData("ann@example.com", """{ "Cloud": "Disabled" }""", "failed", "Firebase initialization failed: UnavailableDisabled")]
    public void A_failed_sign_in_leaves_the_guest_and_can_be_tried_again(string? address, string settings, string events, string error)
    {
        using var game = Start();
        Loop.Run(game.Auth.Auth(AuthenticationSystem.Guest));
        var guest = game.Auth.AuthData;
        List<string> raised = [];
        game.Auth.OnAuthStarted += () => raised.Add("started");
        game.Auth.OnAuthFailed += () => raised.Add("failed");
        game.Set(settings);

        Assert.False(game.SignIn(address));

        Assert.Equal((guest, events), (game.Auth.AuthData, string.Join(' ', raised)));
        Loop.ExpectError(error);
        // Default settings remove the failure, and the same launch can then sign in.
        game.Set(new PlatformSettings());
        Assert.True(game.SignIn("ann@example.com"));
    }

    [Fact]
    public void Signing_out_of_another_system_leaves_the_guest_signed_in()
    {
        using var game = Start();
        Loop.Run(game.Auth.Auth(AuthenticationSystem.Guest));
        var signedOut = false;
        game.Auth.OnAuthLogout += _ => signedOut = true;

        // The guest is signed in, not Google. The logout event is still raised, and waiting for it
        // makes sure that the sign-out has finished before the stored account is checked.
        game.Auth.Logout(AuthenticationSystem.Google);
        Loop.RunUntil(() => signedOut);

        Assert.False(Loop.Run(game.Auth.Auth(AuthenticationSystem.Telegram)));
        Loop.ExpectError("Auth system Telegram is not registered");
        Assert.Matches("""^{"UserID":"[-0-9a-f]{36}","System":4,"UserName":"","ImageURL":""}$""", game.Settings.GetString("PlayerAuth"));
    }

    [Fact]
    public void An_unreadable_account_is_logged_once_and_reads_as_signed_out()
    {
        using var game = Start();
        game.Settings.Set("PlayerAuth", """{"UserID":""");

        // AuthData is read here and again on the next line, yet one error is logged for both
        // reads.
        Assert.False(game.Auth.AuthData.IsAuth());
        Assert.Equal(AuthenticationSystem.None, game.Auth.AuthData.System);

        Assert.Single(Loop.UnexpectedErrors);
        Loop.ExpectError("Unreadable PlayerAuth");
    }
}
