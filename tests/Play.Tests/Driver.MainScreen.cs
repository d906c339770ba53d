/*
 * Finds the main screen's tabs by node name, "Tab." and the enum value, as in Tab.Shop.
 */
namespace Brindlecove.Tellmoor.Play;

public sealed partial class Driver
{
    /// <summary>The main screen's open tab.</summary>
    public UiConfig.MainMenuButton OpenTab => Find<MenuTab>(tab => tab.Toggle.IsOn && tab.Name == $"Tab.{tab.MainMenu}").MainMenu;

    public MenuTab Tab(UiConfig.MainMenuButton tab) => Find<MenuTab>(candidate => candidate.Name == $"Tab.{tab}");
}
