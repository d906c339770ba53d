namespace Brindlecove.Tellmoor.Profile.UI.PlayerLanguage;

/// <summary>The list of languages. A pick takes effect at once, and the list stays open.</summary>
public sealed class LanguageSelector : SlidePanel
{
    private readonly IPlayer _player;
    private readonly Localization _localization;
    private readonly IChatService _chatService;
    private readonly IMatchService _matchService;
    private readonly ConfigService _configService;
    private readonly GameEvents _gameEvents;
    private readonly LanguageWarningPopup _warningPopup = new();
    private readonly List<LanguageItem> _items = [new(Language.English, "English"), new(Language.Russian, "Русский")];

    public LanguageSelector(
        IPlayer player,
        Localization localization,
        IChatService chatService,
        IMatchService matchService,
        ConfigService configService,
        GameEvents gameEvents,
        PopupLayer popups,
        UiConfig uiConfig)
        : base("Language", popups, uiConfig)
    {
        (_player, _localization, _chatService) = (player, localization, chatService);
        (_matchService, _configService, _gameEvents) = (matchService, configService, gameEvents);
        var group = new ToggleGroup();
        foreach (var item in _items)
        {
            item.Group = group;
            item.Changed += isOn => OnLanguageSelected(item.Language, isOn);
        }

        Body.Add(new Column(Theme.Gap) { _items }.Padded((Theme.Margin, 0)));
        Add(_warningPopup);
    }

    protected override void OnEnable() => SetSelectedLanguage(_player.Language);

    private void SetSelectedLanguage(Language language)
    {
        if (_items.Find(item => item.Language == language) is { } selected)
            selected.SetWithoutNotify(true);
        else
            LogError($"{language} item not found", this);
    }

    private void OnLanguageSelected(Language language, bool isOn)
    {
        if (isOn && language != _player.Language)
            Switch(language).Forget();
    }

    /// <summary>One switch runs at a time, and however it ends the list marks the language that the player then has.</summary>
    private async Task Switch(Language language)
    {
        _items.ForEach(item => item.Interactable = false);
        try
        {
            // Once the player has chosen, the change is the game's: a link that takes them elsewhere meanwhile must not leave the
            // texts in one language and the stored choice in another.
            if (_chatService.Chats.Count == 0 || await _warningPopup.Show())
                await Lifetime.Unowned.Run(() => ApplyLanguage(language));
        }
        finally
        {
            _items.ForEach(item => item.Interactable = true);
            SetSelectedLanguage(_player.Language);
        }
    }

    private async Task ApplyLanguage(Language language)
    {
        var previous = _player.Language;
        if (_localization.Language != language)
            await _localization.Initialize(language);
        await _player.SetLanguage(language);
        await _matchService.Load(_configService.MatchesConfig);
        _gameEvents.LanguageChanged(previous);
    }
}
