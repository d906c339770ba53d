namespace Brindlecove.Tellmoor.Profile.UI.PlayerLanguage;

/// <summary>One entry of the language list. It bears the language's own name, whatever language the game is in.</summary>
public sealed class LanguageItem : Toggle
{
    public LanguageItem(Language language, string ownName)
    {
        (Language, Fill, Corners, Height, Padding) = (language, Theme.Surface, Theme.Radius, 144, (Theme.Margin, 0));
        PressedScale = Theme.WidePressedScale;
        var checkmark = new Icon("check-circle-fill", 64, Theme.Pink);
        Add(new Row { new Label(ownName, Theme.Heading).Growing(), checkmark });
        Showing(isOn => (checkmark.Active, Outline) = (isOn, isOn ? new Outline(Theme.Action, 4) : default)).WithFeedback();
    }

    public Language Language { get; }
}
