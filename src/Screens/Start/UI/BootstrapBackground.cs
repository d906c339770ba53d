namespace Brindlecove.Tellmoor.Start.UI;

/// <summary>The people on the start-up screen, who are those of the stories that the player reads.</summary>
public sealed class BootstrapBackground : Node
{
    private const float Frame = 10;

    private readonly IPlayer _player;
    private readonly Node _velvetine = new Node().Hidden();
    private readonly Node _men = Portraits("theo", "jun");
    private readonly Node _girls = Portraits("mira", "noor");
    private readonly Node _menAndGirls = Portraits("mira", "theo");
    private Node? _currentAnimationContainer;

    public BootstrapBackground(IPlayer player)
    {
        _player = player;
        Add([_velvetine, _men, _girls, _menAndGirls]);
    }

    protected override void OnEnable() => SetAnimation();

    // The turned portraits are printed once: drawn anew in every frame they took a few milliseconds of each, while the start builds
    // the main screen behind them. The print sits in the node that fades, since a print that fades itself would be made anew.
    private static Node Portraits(string left, string right) =>
        new Node { new CachedNode { Portrait(left, -1), Portrait(right, 1) } }.Hidden();

    private static Node Portrait(string story, int side) =>
        new Box(Theme.Text, Theme.Radius) { Rotation = -7 * side, Padding = Frame }
            .Holding(new Artwork($"stories/{story}/avatar.webp").Rounded(Theme.Radius - Frame))
            .Sized(390, 520).Shifted(190 * side, 0);

    private void SetAnimation()
    {
        var target = GameStore.Is(Store.Telegram) ? _velvetine : _player.GenderContent switch
        {
            GenderContent.Girl => _girls,
            GenderContent.Man => _men,
            _ => _menAndGirls,
        };
        if (target == _currentAnimationContainer)
            return;

        _currentAnimationContainer?.Active = false;
        (_currentAnimationContainer, target.Active, target.Opacity) = (target, true, 0);
        target.FadeTo(1, 0.3f).Delayed(0.1f);
    }
}
