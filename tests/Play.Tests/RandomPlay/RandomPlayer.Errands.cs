/*
 * Gives the random player errands, which are queues of small steps towards a goal such as a
 * purchase or a sign-in. PlanErrand fills the queue and RunErrand performs one step per call, so
 * other moves fit in between. Steps look for their control only when they run.
 */
using Brindlecove.Tellmoor.Profile.UI.PlayerLanguage;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Play.RandomPlay;

// The ways that chance alone would seldom walk to their end. Random moves still come in between, and a step that finds nothing is dropped.
public sealed partial class RandomPlayer
{
    private readonly Queue<Action> _errand = [];

    /// <summary>
    /// The queue must not be empty here, or Dequeue throws.
    /// </summary>
    private void RunErrand() => _errand.Dequeue()();

    private void PlanErrand(Mood mood)
    {
        if (mood == Mood.Absorbed || _errand.Count > 0)
            return;

        // Signing in comes up in 1/2 + 1/2 × 1/8 = 9/16 of the plans made while signed out on the
        // main screen, and otherwise in one of eight.
        var isSignedOut = _game.Scene == MainScene && _game.Account.System != AuthenticationSystem.Google;
        Action[] steps = (isSignedOut && _dice.Next(2) == 0 ? 1 : _dice.Next(8)) switch
        {
            0 => [.. GoTo(MainMenuButton.UserProfile), .. Taps("Settings", "Language"), PickOtherLanguage, .. Taps("OK")],
            1 =>
            [
                .. GoTo(MainMenuButton.UserProfile), .. Taps("About me", "Sign out", "Sign in", "Choose an account"), TypeAddress,
                .. Taps("Continue", Pick("Load the cloud save", "Load the cloud save", "Keep this progress")),
            ],
            2 or 3 => [.. GoTo(MainMenuButton.Shop), PickGemPack, .. Taps("Pay")],
            4 or 5 => GoTo(Pick(Enum.GetValues<MainMenuButton>())),
            _ => [],
        };
        foreach (var step in steps)
            _errand.Enqueue(step);
    }

    private Action[] GoTo(MainMenuButton tab) => [LeaveForTheTabs, .. Taps($"Tab.{tab}")];

    private IEnumerable<Action> Taps(params string[] keysOrNames) =>
        keysOrNames.Select<string, Action>(key => () => TapWhenThere(control => Bears(control, key)));

    /// <summary>
    /// The key is also compared in the game's current wording, so steps still find their control
    /// after a language change.
    /// </summary>
    private bool Bears(Node control, string keyOrName) =>
        control.Name == keyOrName || control.Parent?.Name == keyOrName ||
        (Service<ILocalization>()?.Get(keyOrName) is { } text && _game.All<Label>(control).Any(label => label.PlainText == text));

    private void PickOtherLanguage() => TapWhenThere(control => control is LanguageItem { IsOn: false });

    private void PickGemPack() => TapWhenThere(control => control.GetInParents<Shop.UI.ShopItem>() is not null);

    private void TypeAddress()
    {
        var address = Pick("ann@example.com", "ann@example.com", "ann@example.com", "bea@example.com");
        Note($"type {address}");
        WaitFor(() => Input.Focused is not null, seconds: 1);
        Input.Press(Key.SelectAll);
        Input.Type(address);
    }

    private void TapWhenThere(Func<Node, bool> isWanted)
    {
        WaitFor(() => FindControl(isWanted) is not null, seconds: 1);
        Step(20);
        // The control is looked up again because it may have gone during the 20 frames. One click
        // in four is double.
        Click(FindControl(isWanted), Pick(1, 1, 1, 2));
    }
}
