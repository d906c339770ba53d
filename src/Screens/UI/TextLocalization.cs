namespace Brindlecove.Tellmoor.UI;

/// <summary>Keeps its label in the current language. The key is the label's own text, unless another is set.</summary>
public sealed class TextLocalization : Behaviour
{
    private ILocalization? _loc;
    private string? _text;
    private object?[] _parameters = [];

    // The language of the text that was last written; none until the tables have given one.
    private Language? _lang;

    /// <summary>Whether white space around the text is dropped.</summary>
    public bool Trims
    {
        get;
        set
        {
            (field, _lang) = (value, null);
            SetLocalizedText();
        }
    }

    private Label Label => (Label)Node;

    public void SetKey(string key, params object?[] parameters)
    {
        (_text, _parameters, _lang) = (key, parameters, null);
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

    /// <summary>Writes the text only when the language has changed since it was last written, so enabling a label costs nothing.</summary>
    private void SetLocalizedText()
    {
        if (!IsActiveAndEnabled)
            return;
        if (_loc is not { Initialized: true } loc)
        {
            // Until the tables are loaded the key itself stands in.
            if (_lang is null)
                Label.Text = Shape(_text ?? "");
            return;
        }
        if (_lang == loc.Language)
            return;
        Label.Text = Shape(loc.Get(_text, _parameters));
        _lang = loc.Language;
    }

    private string Shape(string text) => Trims ? text.Trim() : text;
}
