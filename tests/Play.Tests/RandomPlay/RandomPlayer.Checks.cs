using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Rendezvous.UI;
using Brindlecove.Tellmoor.UI.PlatformSheets;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.Play.RandomPlay;

public sealed partial class RandomPlayer
{
    private const int PatienceSeconds = 90;
    private const int TriesToLeave = 150;

    private bool IsWaitingOut => Shows<OfflineController>() || Shows<OfflineRendezvousItem>();

    private bool ShowsChatPanel =>
        _game.All<ChatPanel>().Any(chat => chat.Offline.Active || chat.Rendezvous.Active || chat.ComingSoon.Active || chat.StoryEnd.Active);

    private bool IsAtTheTabs => _game.Scene == MainScene && _game.CanTap($"Tab.{MainMenuButton.Chats}");

    /// <summary>A spinner may turn for as long as the platform's sheet above it waits for the player.</summary>
    private bool IsSpinning => Shows<LoadingRing>() && !Shows<SheetView>();

    /// <summary>The story offers the player something, or waits while the platform's sheet above it asks something of the player.</summary>
    private bool StoryAwaitsPlayer => Shows<SheetView>() || _game.Scene switch
    {
        ChatScene => _game.Answers.Count > 0 || ShowsChatPanel || Shows<Chats.UI.Profile.CharacterProfileController>(),
        RendezvousScene =>
            _game.Answers.Count > 0 || _game.DateWaitsForTap || IsWaitingOut || Shows<Viewer>() || Shows<LevelUpController>(),
        _ => true,
    };

    private void CheckBalance()
    {
        if (_game.Scene is MainScene or ChatScene or RendezvousScene && _game.Gems < 0)
            throw _game.Failure($"The balance is {_game.Gems}.");
    }

    private void CheckThatNothingIsStuck()
    {
        Note("check");
        Input.PointerUp(Vector2.Zero);
        if (!WaitFor(() => !IsSpinning, PatienceSeconds))
            throw _game.Failure("A spinner is stuck.");
        if (!WaitFor(() => StoryAwaitsPlayer, PatienceSeconds))
            throw _game.Failure("The story neither goes on nor offers anything.");
        if (_dice.Next(4) == 0)
            LeaveForTheTabs();
        _tally.Totals.Note("checks for being stuck");
    }

    /// <summary>From anywhere, the back key and taps lead to the main screen's tabs, with no link or restart to help.</summary>
    private void LeaveForTheTabs()
    {
        for (var tries = 0; !WaitFor(() => IsAtTheTabs, seconds: 0.5); tries++)
        {
            if (tries == TriesToLeave)
                throw _game.Failure("There is no way out of this screen.");

            // Elsewhere the back key may quit the game, which would be a way out of anything.
            if (_game.Scene is ChatScene or RendezvousScene && tries % 3 < 2)
                PressBack();
            else
                Click((tries % 2 == 0 ? FindControl(LeadsBack) : null) ?? FindControl(), times: 1);
        }

        static bool LeadsBack(Node control) => control.Get<HardwareBackButton>() is not null;
    }

    private bool WaitFor(Func<bool> condition, double seconds)
    {
        const int Frames = 10;
        for (var waited = 0.0; !condition(); waited += Frames * TestLoop.FrameTime)
        {
            if (waited >= seconds)
                return false;
            Step(Frames);
        }
        return true;
    }

    private bool Shows<T>() where T : class => _game.All<T>().Any();

    private T? Service<T>() where T : class => _game.Stage.Scenes.Active?.FindService<T>();
}
