/*
 * Presents two cards whose on/off pair encodes one choice. Enabling loads the stored choice into
 * the cards, and disabling stores the pair only if it differs from what was loaded.
 */
namespace Brindlecove.Tellmoor.Profile.UI;

/// <summary>The profile's choice of women, men or both. It is stored when the selector is hidden, not at each tap.</summary>
public sealed class GenderSelector : Row
{
    private readonly IPlayer _player;
    private readonly GameEvents _events;
    private readonly GenderToggle _toggleGirl = new(GenderContent.Girl);
    private readonly GenderToggle _toggleMan = new(GenderContent.Man);
    private GenderContent _initialSelectedGender;

    public GenderSelector(IPlayer player, GameEvents events)
        : base(Theme.Gap)
    {
        (_player, _events) = (player, events);
        // Switching one card off switches the other on, so a tap can't leave both off. With only
        // Girl on, tapping it gives (false, true), which reads as Man.
        _toggleGirl.Changed += isOn => _toggleMan.IsOn |= !isOn;
        _toggleMan.Changed += isOn => _toggleGirl.IsOn |= !isOn;
        Add([_toggleGirl.Tall(400).Growing(), _toggleMan.Tall(400).Growing()]);
    }

    private GenderContent SelectedGender => (_toggleGirl.IsOn, _toggleMan.IsOn) switch
    {
        (true, true) => GenderContent.Bisexual,
        (true, false) => GenderContent.Girl,
        (false, true) => GenderContent.Man,
        (false, false) => GenderContent.None,
    };

    protected override void OnEnable()
    {
        _initialSelectedGender = _player.GenderContent;
        // Loading must not raise Changed: setting None over two lit cards would make the handlers
        // switch one of them back on.
        _toggleGirl.SetWithoutNotify(_initialSelectedGender is GenderContent.Girl or GenderContent.Bisexual);
        _toggleMan.SetWithoutNotify(_initialSelectedGender is GenderContent.Man or GenderContent.Bisexual);
    }

    protected override void OnDisable() => SaveGender().Forget();

    private async Task SaveGender()
    {
        if (SelectedGender == _initialSelectedGender)
            return;

        _events.GenderSelection(SelectedGender, _initialSelectedGender);
        await _player.SetGender(SelectedGender);
    }
}
