namespace Brindlecove.Tellmoor.UI;

/// <summary>Keeps its label in the current language. The key is the label's own text, unless another is set.</summary>
public sealed class TextLocalization : Behaviour
{
    private ILocalization? _loc;
    private string? _text;
    private object?[] _parameters = [];

    private Label Label => (Label)Node;

    public void SetKey(string key, params object?[] parameters)
    {
        (_text, _parameters) = (key, parameters);
        SetLocalizedText();
    }

    protected override void OnAwake()
    {
        _text ??= Label.Text;
        _loc = FindService<ILocalization>();
    }

    protected override void OnEnable()
    {
        _loc?.LanguageChanged += OnLanguageChanged;
        SetLocalizedText();
    }

    protected override void OnDisable() => _loc?.LanguageChanged -= OnLanguageChanged;

    // Also raised for the first language, so a label that was shown before the tables were loaded catches up.
    private void OnLanguageChanged(Language language) => SetLocalizedText();

    private void SetLocalizedText()
    {
        if (IsActiveAndEnabled)
            Label.Text = _loc is { Initialized: true } ? _loc.Get(_text, _parameters) : _text ?? "";
    }
}
