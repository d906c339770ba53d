/*
 * Offers three toggles in one group and stores the chosen one when the player presses Continue.
 * The constructor wires the toggles to the button, OnEnable plays the entrance, and CompleteAsync
 * saves the choice and raises IsCompleted. The popup does not close itself: its owner has to watch
 * that flag.
 */
using Brindlecove.Tellmoor.Profile.UI;
namespace Brindlecove.Tellmoor.Start.UI;

/// <summary>Asks a new player whose stories they want to see.</summary>
public sealed class GenderSelectionPopup : Box
{
    private const float SlideSeconds = 0.6f;

    private readonly IPlayer _player;
    private readonly GameEvents _events;
    private readonly GenderToggle _girls;
    private readonly GenderToggle _men;
    private readonly GenderToggle _everyone = new(GenderContent.Bisexual);
    private readonly Button _completeButton;

    public GenderSelectionPopup(IPlayer player, GameEvents events, Func<TellmoorPlayer> preview)
        : base(Theme.Ground)
    {
        (_player, _events) = (player, events);
        // The factory is called once for each toggle, since both previews are on screen together.
        _girls = new GenderToggle(GenderContent.Girl).WithPreview(preview());
        _men = new GenderToggle(GenderContent.Man).WithPreview(preview());
        // Starts switched off, as nothing is chosen yet. The Changed handlers below switch it on.
        _completeButton = Buttons.Primary("Continue", () => CompleteAsync().Forget()).Set(button => button.Interactable = false);
        var group = new ToggleGroup();
        foreach (var toggle in GenderToggles)
        {
            toggle.Group = group;
            toggle.Changed += _ => _completeButton.Interactable = Chosen is not null;
        }

        Add(Build());
    }

    /// <summary>True once the choice is stored.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>
    /// A new toggle must be listed here, because the constructor's wiring and Chosen both go
    /// through this list.
    /// </summary>
    private GenderToggle[] GenderToggles => [_girls, _men, _everyone];

    /// <summary>
    /// Null while no toggle is on.
    /// </summary>
    private GenderContent? Chosen => GenderToggles.FirstOrDefault(toggle => toggle.IsOn)?.GenderContent;

    protected override void OnEnable()
    {
        _events.ShowFirstGenderSelection();
        _girls.ShowPanel(true, SlideSeconds, AnimationDirection.Right);
        _men.ShowPanel(true, SlideSeconds, AnimationDirection.Left);
        _everyone.Opacity = 0;
        _everyone.FadeTo(1, SlideSeconds);
    }

    private Column Build() => new Column(Theme.Gap, Alignment.Center)
    {
        new Title("Who would you like to meet?"),
        new Paragraph("You can change this later in your profile.").Inset(new Insets(Bottom: Theme.Gap)),
        new Row(Theme.Gap) { _girls.Tall(680).Growing(), _men.Tall(680).Growing() },
        _everyone.Tall(480),
        _completeButton.Inset(new Insets(Top: Theme.Gap)),
    }.Padded(Theme.Margin);

    private async Task CompleteAsync()
    {
        if (IsCompleted || Chosen is not { } gender)
            return;

        await _player.SetGender(gender);
        // Reports the value the player holds after the change, so it has to follow SetGender.
        _events.FirstGenderSelection(_player.GenderContent);
        // Set last: if storing fails, the flag stays false and the button can be pressed again.
        IsCompleted = true;
    }
}
