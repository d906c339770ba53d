using Brindlecove.Tellmoor.UI.PlatformSheets;

namespace Brindlecove.Tellmoor.Play;

public sealed partial class Driver
{
    public AuthData Account => Get<IUserAuthentication>().AuthData;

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
