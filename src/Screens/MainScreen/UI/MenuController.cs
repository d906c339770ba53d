using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.MainScreen.UI;
using Brindlecove.Tellmoor.Offers;
using Brindlecove.Tellmoor.Profile.UI;
using Brindlecove.Tellmoor.Shop.UI;
using static Brindlecove.Tellmoor.Core.Configs.UiConfig;

namespace Brindlecove.Tellmoor.MainScreen.UI;

/// <summary>The main screen's header, tab bar and panels. It opens the tab that was open last.</summary>
public sealed partial class MenuController : Column
{
    /// <summary>Where this keeps what it remembers; the type's first full name.</summary>
    public static readonly SettingsOwner Owner = new("Brindlecove.Tellmoor.UI.MainScreen.MenuController");

    private const string FirstTimeKey = "FirstTimeKey";

    /// <summary>The frames without a slide or anything else drawn after which a step of readying a tab may be taken.</summary>
    private const int StillFrames = 3;

    private readonly IUiSettings _settings;
    private readonly UiConfig _uiConfig;
    private readonly IPlayer _player;
    private readonly GameEvents _gameEvents;
    private readonly IOfferService _offerService;
    private readonly ScenarioOpener _scenarioOpener;
    private readonly MenuBadges _badges;
    private readonly GemBalanceButton _shopButtonController;
    private readonly MenuPanels _panelsOfTabs;

    public MenuController(
        MenuPanels panels,
        MenuBadges badges,
        GemBalanceButton shopButtonController,
        UserProfilePopupController profilePopup,
        IOfferService offerService,
        CatalogFeatureController catalogFeature,
        ScenarioOpener scenarioOpener,
        IUiSettings settings,
        UiConfig uiConfig,
        IPlayer player,
        GameEvents gameEvents)
    {
        (_badges, _shopButtonController, _offerService, _scenarioOpener) = (badges, shopButtonController, offerService, scenarioOpener);
        (_settings, _uiConfig, _player, _gameEvents) = (settings, uiConfig, player, gameEvents);
        (_panelsOfTabs, _panels) = (panels, new Node?[_tabs.Length]);
        _userProfileButton = Buttons.Round("user-fill", profilePopup.OpenProfile, size: 88);
        shopButtonController.Button.Clicked += () => OpenScreen(MainMenuButton.Shop);
        catalogFeature.EnabledObjects.Add(_tabs[GetTabIndex(MainMenuButton.Catalog)]);
        Add(catalogFeature);
        Add(Build());
    }

    /// <summary>Switches as if the player had tapped that tab.</summary>
    public void OpenScreen(MainMenuButton tab) => _tabs[GetTabIndex(tab)].Toggle.IsOn = true;

    public void OpenChat(Chat chat) => _scenarioOpener.OpenChat(chat.Story, "main_menu").Forget();

    protected override void OnEnable() => _player.OnGemsRequired += OpenOfferScreen;

    protected override void OnDisable() => _player.OnGemsRequired -= OpenOfferScreen;

    protected override void OnStart()
    {
        ReportFirstVisit();
        var start = GetTabIndex(RestoreTab());
        while (start != 0 && !_tabs[start].IsActiveAndEnabled)
            start = (start + 1) % _tabs.Length;

        var group = new ToggleGroup();
        foreach (var (index, tab) in _tabs.Index())
        {
            tab.Toggle.Group = group;
            tab.Toggle.SetWithoutNotify(index == start);
            tab.Toggle.Changed += isOn => OnSwitched(index, isOn);
        }
        Add(new FirstPanel(() =>
        {
            // A tab that was opened before this started shows instead.
            if (_tabs[start].Toggle.IsOn && _panels[start] is null)
                Panel(start).ShowPanel(true, _uiConfig.ScreenAppearanceSecs);
        }));
        UpdateHeaderState(_tabs[start]);
        StartRoutine(UpdateControlStates);
        StartRoutine(ReadyTabsAhead);
    }

    /// <summary>
    /// The tab's panel, built when it is first needed: the open tab's with the screen (<see cref="FirstPanel"/>), the others one at a time once the screen has
    /// come in (<see cref="ReadyTabsAhead"/>), or as the player opens one before that. Building all six took the screen's first frame
    /// past its time.
    /// </summary>
    private Node Panel(int index)
    {
        if (_panels[index] is { } built)
            return built;
        var panel = _panelsOfTabs.Of(_tabs[index].MainMenu).Hidden();
        _panelArea.Insert(_panels.Take(index).Count(other => other is not null), panel);
        return _panels[index] = panel;
    }

    /// <summary>
    /// Builds and readies the hidden tabs one after another while the screen is still, so that no slide has to build one and no
    /// building or readying slows down a slide, a scroll or an animation.
    /// </summary>
    private async Task ReadyTabsAhead(CancellationToken stop)
    {
        // The first panel is still coming in.
        await Wait.Seconds(_uiConfig.ScreenAppearanceSecs, stop);
        for (var index = 0; index < _panels.Length; index++)
        {
            // A panel that is built already has been opened, which readied it; one opened meanwhile is left alone by its readying.
            if (!_tabs[index].IsActiveAndEnabled || _panels[index] is not null)
                continue;
            await WhileStill();
            await Panel(index).ReadyAhead(WhileStill, stop);
        }

        async Task WhileStill()
        {
            for (var still = 0; still < StillFrames; still = IsStill() ? still + 1 : 0)
                await Wait.NextFrame(stop);
        }
    }

    private bool IsStill() =>
        _panels.Count(panel => panel is { Active: true } && !panel.IsReadiedAhead()) <= 1 && Stage.Current.DrawnFrame < Loop.Frame - 1;

    private void ReportFirstVisit()
    {
        if (!_settings.GetBool(FirstTimeKey, true, Owner))
            return;
        _gameEvents.ShowFirstTimeMainScreen();
        _settings.SetBool(FirstTimeKey, false, Owner);
    }

    private MainMenuButton RestoreTab() => (MainMenuButton)_settings.GetInt(MainMenuTabKey, (int)MainMenuButton.Catalog, Owner);

    private void SaveTab(MainMenuButton tab) => _settings.SetInt(MainMenuTabKey, (int)tab, Owner);

    private int GetTabIndex(MainMenuButton tab)
    {
        var index = Array.FindIndex(_tabs, candidate => candidate.MainMenu == tab);
        if (index < 0)
            LogError($"Invalid tab index: {tab}", this);
        return Math.Max(index, 0);
    }

    private void OpenOfferScreen(int amount) => OpenScreen(MainMenuButton.Shop);

    private void OnSwitched(int index, bool isOn)
    {
        if (isOn)
        {
            SaveTab(_tabs[index].MainMenu);
            UpdateHeaderState(_tabs[index]);
            if (_tabs[index].MainMenu == MainMenuButton.Shop)
                CheckSuperDealOffer();
        }
        else
        {
            // The tab that is left reports first, while the new one already reads on.
            Slide(from: index, to: Array.FindIndex(_tabs, tab => tab.Toggle.IsOn));
        }
    }

    private void CheckSuperDealOffer() => _offerService.CheckOffer(OfferType.Offer_SuperDeal, 0).Forget();

    private void Slide(int from, int to)
    {
        var direction = to >= from ? AnimationDirection.Right : AnimationDirection.Left;
        foreach (var (index, panel) in _panels.Index())
        {
            if (index != from && index != to)
                panel?.ShowPanel(false);
        }
        Panel(to).ShowPanel(true, _uiConfig.ScreenAppearanceSecs, direction);
        Panel(from).ShowPanel(false, _uiConfig.ScreenAppearanceSecs, direction).OnKill(() => SetTabsInteractable(true));
        SetTabsInteractable(false);
    }

    private void SetTabsInteractable(bool value)
    {
        foreach (var tab in _tabs)
            tab.Toggle.Interactable = value;
    }

    private void UpdateHeaderState(MenuTab tab)
    {
        _header.Title.Show(tab.Name);
        _userProfileButton.Active = tab.MainMenu == MainMenuButton.Shop;
        _shopButtonController.SetInteractable(tab.MainMenu != MainMenuButton.Shop);
    }

    private async Task UpdateControlStates(CancellationToken stop)
    {
        while (true)
        {
            foreach (var tab in _tabs)
                tab.SetBadge(_badges.CountOf(tab.MainMenu));
            await Wait.Seconds(_uiConfig.ScreenAppearanceSecs, stop);
        }
    }

    /// <summary>
    /// Shows the open tab's panel, the largest part of the screen, in a start of its own: making it and starting what it holds took
    /// longer than the rest of the screen's start together.
    /// </summary>
    private sealed class FirstPanel(Action show) : Behaviour
    {
        protected override bool StartsAlone => true;

        protected override void OnStart() => show();
    }
}
