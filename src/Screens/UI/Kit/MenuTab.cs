namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>One button of a strip of tabs, with a count on a badge.</summary>
public sealed class MenuTab : Node
{
    private readonly CountBadge _badge = new();

    /// <summary>A tab of the main menu: an icon over a caption.</summary>
    public MenuTab(UiConfig.MainMenuButton mainMenu, string icon)
        : this($"Tab.{mainMenu}")
    {
        MainMenu = mainMenu;
        var symbol = new Icon($"{icon}-fill", 60);
        var off = Theme.Small with { Size = 28 };
        Toggle.Add(new Column(4, Alignment.Center)
        {
            symbol.Holding(_badge.Floating(Anchor.TopRight).Shifted(28, 14)),
            new Caption(Name, off).Shrinking().Centered().With(new FontToggle(off with { Color = Theme.Pink }, off)),
        });
        Toggle.Showing(isOn => symbol.Fill = isOn ? Theme.Pink : Theme.Muted);
    }

    private MenuTab(string key)
    {
        (Name, Grow) = (key, 1);
        Add(Toggle = new Toggle().WithFeedback());
    }

    public UiConfig.MainMenuButton MainMenu { get; }

    public Toggle Toggle { get; }

    /// <summary>A tab inside a screen: a caption on a pill.</summary>
    public static MenuTab Pill(string key)
    {
        var tab = new MenuTab(key);
        var caption = new Caption(key, Theme.Strong).Shrinking()
            .With(new FontToggle(Theme.Strong, Theme.Strong with { Color = Theme.Muted }));
        tab.Toggle.Tall(88).Padded((Theme.Gap, 0)).Rounded(Corners.Round)
            .Add(new Row(Theme.SmallGap, Alignment.Center) { caption, tab._badge });
        tab.Toggle.Showing(isOn => tab.Toggle.Fill = isOn ? Theme.Player : Color.Clear);
        return tab;
    }

    public void SetBadge(int amount) => _badge.Count = amount;
}
