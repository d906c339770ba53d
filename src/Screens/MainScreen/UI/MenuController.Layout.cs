/*
 * Lays out the main screen as header, growing panel area and tab bar. Build needs the two header
 * buttons, so the constructor sets them first.
 */
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.MainScreen.UI;

public sealed partial class MenuController
{
    /// <summary>
    /// The order matters beyond looks: _panels shares these indices, slides take their direction
    /// from them, and index 0 is the fallback tab.
    /// </summary>
    private readonly MenuTab[] _tabs =
    [
        new(MainMenuButton.Match, "cards"),
        new(MainMenuButton.Catalog, "books"),
        new(MainMenuButton.Chats, "chats-circle"),
        new(MainMenuButton.Achievements, "trophy"),
        new(MainMenuButton.Shop, "storefront"),
        new(MainMenuButton.UserProfile, "user-circle"),
    ];

    private readonly Node?[] _panels;
    private readonly Node _panelArea = new();
    private readonly ScreenHeader _header = new("");
    private readonly Button _userProfileButton;

    private Node[] Build() =>
    [
        _header.Holding(_userProfileButton, _shopButtonController),
        _panelArea.Growing(),
        new Box(Theme.Surface) { new Row { _tabs }.ItemsAt(Anchor.Fill) }.Tall(Theme.TabBarHeight),
    ];
}
