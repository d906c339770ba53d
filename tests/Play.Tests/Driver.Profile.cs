using Brindlecove.Tellmoor.Awards.UI;
using Brindlecove.Tellmoor.MainScreen.UI;
using Brindlecove.Tellmoor.SQLite;
using Brindlecove.Tellmoor.UI.PlatformSheets;

namespace Brindlecove.Tellmoor.Play;

public sealed partial class Driver
{
    public AuthData Account => Get<IUserAuthentication>().AuthData;

    /// <summary>
    /// Whether a backup has ended and been recorded as done. Its copy lands in the cloud a little before that: a restart in between
    /// leaves it begun, and the next run makes it again as one cut off.
    /// </summary>
    public bool HasBackedUp => Get<IDbCloudStorage>().LastBackup is { IsDone: true };

    /// <summary>Signs in through the "Sign in" button that is on the screen.</summary>
    public Driver SignIn(string address)
    {
        Tap("Sign in");
        return ChooseAccount(address);
    }

    /// <summary>Opens the sign-in popup over the main screen.</summary>
    public Driver AskToSignIn()
    {
        Get<PopupsController>().OnAuth();
        return this;
    }

    /// <summary>Signs in from the sign-in popup.</summary>
    public Driver ChooseAccount(string address)
    {
        Tap("Choose an account");
        Find<AccountSheetView>();
        Type(address);
        Tap("Continue");
        RunUntil(() => Account.UserName == address);
        Step(2);
        return this;
    }

    /// <summary>Taps the button with that caption in one row of a list.</summary>
    public void TapIn(Node row, string caption) => Tap(Find<Label>(label => label.IsWithin(row) && label.PlainText == caption));

    public AchievementItem AchievementRow(AchievementType type) => Find<AchievementItem>(row => row.Status.Type == type);
}
