namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>A strip of tabs inside a screen, over their panels. It starts on the first and remembers nothing.</summary>
public sealed class TabsController : Column
{
    private readonly UiConfig _uiConfig;
    private readonly List<(MenuTab Tab, Node Panel)> _tabs;

    public TabsController(UiConfig uiConfig, params (MenuTab Tab, Node Panel)[] tabs)
        : base(Theme.Gap)
    {
        (_uiConfig, _tabs) = (uiConfig, [.. tabs]);
        var strip = new TabStrip([.. tabs.Select(pair => pair.Tab)]);
        Add([strip.Inset((Theme.Margin, 0)), new Node { tabs.Select(pair => pair.Panel) }.Growing()]);
    }

    protected override void OnStart()
    {
        RemoveNullTabs();
        foreach (var (index, (tab, panel)) in _tabs.Index())
        {
            tab.Toggle.SetWithoutNotify(index == 0);
            tab.Toggle.Changed += isOn => OnSwitched(panel, isOn);
            panel.ShowPanel(index == 0);
        }
    }

    /// <summary>A tab or its panel may have removed itself, being meant for another store.</summary>
    private void RemoveNullTabs() => _tabs.RemoveAll(pair => !pair.Tab.Exists || !pair.Panel.Exists || !pair.Tab.Active);

    private void OnSwitched(Node panel, bool isOn)
    {
        RemoveNullTabs();
        SetInteractable(false);
        panel.ShowPanel(isOn, _uiConfig.ScreenAppearanceSecs).OnKill(() => SetInteractable(true));
    }

    private void SetInteractable(bool value) => _tabs.ForEach(pair => pair.Tab.Toggle.Interactable = value);
}
