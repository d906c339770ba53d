/*
 * Shows the player's gems on a button and keeps the number current while the node is enabled. Each
 * change of balance rewrites the label through UpdateState, and AnimatedUpdateState adds a short
 * punch when the text has really changed.
 */
namespace Brindlecove.Tellmoor.Shop.UI;

/// <summary>The gem balance in a screen's header. What a press opens is up to the screen, through <see cref="Button"/>.</summary>
public sealed class GemBalanceButton : Node
{
    private readonly IPlayer _player;
    private readonly Label _gems = new Label("", Theme.Strong with { Size = 40 }).Padded((0, 0, Theme.SmallGap, 0));
    private readonly IconDisc _plusArea = new("plus", 56, Theme.Action, iconSize: 34);

    public GemBalanceButton(IPlayer player)
    {
        _player = player;
        Button = new Button { Name = "Gems", Fill = Theme.Raised, Corners = Corners.Round, Height = 88, Padding = (Theme.Gap, 0, 16, 0) }
            .Holding(new Row(8) { new Prop("gem", 52).Inset((0, 0, 8, 0)), _gems, _plusArea }).WithFeedback();
        Add(Button);
    }

    public Button Button { get; }

    public bool Interactable => Button.Interactable;

    public bool Visible => Active;

    /// <summary>The plus sign shows only while the button can be pressed.</summary>
    public void SetInteractable(bool value) => _plusArea.Active = Button.Interactable = value;

    public void SetVisible(bool value) => Active = value;

    protected override void OnEnable()
    {
        // Changes made while the node was disabled were not heard, so the balance is also read
        // once here, without the animation.
        _player.OnGemsChanged += AnimatedUpdateState;
        UpdateState();
    }

    protected override void OnDisable() => _player.OnGemsChanged -= AnimatedUpdateState;

    private void UpdateState() => _gems.Text = $"{_player.Gems}";

    private void AnimatedUpdateState(int gems, int change)
    {
        // The old text is kept for comparison, so an event that leaves the number as it was causes
        // no punch.
        var shown = _gems.Text;
        UpdateState();
        if (_gems.Text == shown)
            return;
        // Ending a punch that still runs puts the scale back to one through its OnKill, so quick
        // changes do not start from an enlarged label and add up.
        _gems.KillTweens();
        _gems.PunchScale(1.5f, 1.4f, vibrato: 5, elasticity: 0).OnKill(() => _gems.Scale = Vector2.One);
    }
}
