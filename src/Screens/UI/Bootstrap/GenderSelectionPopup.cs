/*
 * Shows three toggles in one group and a button that stores the choice. Each change of a toggle
 * re-evaluates Chosen, which decides whether the button can be pressed. Pressing it runs
 * CompleteAsync, which saves the choice with the player, reports it and then sets IsCompleted for
 * whoever is waiting on the popup.
 */
namespace Brindlecove.Tellmoor.UI.Bootstrap;

/// <summary>Asks a new player whose stories they want to see.</summary>
public sealed class GenderSelectionPopup : Box
{
    private const float SlideSeconds = 0.6f;

    private readonly IPlayer _player;
    private readonly GameEvents _events;
    private readonly GenderToggle[] _genderToggles = [new(GenderContent.Girl), new(GenderContent.Man), new(GenderContent.Bisexual)];
    private readonly Button _completeButton;

    public GenderSelectionPopup(IPlayer player, GameEvents events)
        : base(Theme.Ground)
    {
        (_player, _events) = (player, events);
        _completeButton = Buttons.Primary("Continue", () => CompleteAsync().Forget()).Set(button => button.Interactable = false);
        var group = new ToggleGroup();
        foreach (var toggle in _genderToggles)
        {
            toggle.Group = group;
            // Looks at the whole set and not at the toggle that changed, so one going off does not
            // disable the button while another is on.
            toggle.Changed += _ => _completeButton.Interactable = Chosen is not null;
        }

        Add(Build());
    }

    /// <summary>True once the choice is stored.</summary>
    public bool IsCompleted { get; private set; }

    /// <summary>
    /// Null until a toggle is on, which is why the button starts disabled.
    /// </summary>
    private GenderContent? Chosen => _genderToggles.FirstOrDefault(toggle => toggle.IsOn)?.GenderContent;

    protected override void OnEnable()
    {
        _events.ShowFirstGenderSelection();
        _genderToggles[0].ShowPanel(true, SlideSeconds, AnimationDirection.Right);
        _genderToggles[1].ShowPanel(true, SlideSeconds, AnimationDirection.Left);
        _genderToggles[2].ShowPanel(true, SlideSeconds, AnimationDirection.Right);
    }

    private Column Build() => new Column(Theme.Gap)
    {
        new Title("Who would you like to meet?"),
        new Paragraph("You can change this later in your profile.").Inset(new Insets(Bottom: Theme.Gap)),
        _genderToggles[0].Growing(),
        _genderToggles[1].Growing(),
        _genderToggles[2].Growing(),
        _completeButton.Inset(new Insets(Top: Theme.Gap)),
    }.Padded((Theme.Margin, 96, Theme.Margin, 72));

    private async Task CompleteAsync()
    {
        // Does nothing without a choice, or once one has been stored.
        if (IsCompleted || Chosen is not { } gender)
            return;

        await _player.SetGender(gender);
        _events.FirstGenderSelection(_player.GenderContent);
        // Set last: if storing fails, the exception leaves it false and the button can be pressed
        // again.
        IsCompleted = true;
    }
}
