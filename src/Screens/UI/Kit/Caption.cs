namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>A label that shows the text of a key and follows the language.</summary>
public class Caption : Label
{
    private readonly TextLocalization _localization = new();

    public Caption(string key, TextStyle style, params object?[] parameters)
        : base("", style)
    {
        Add(_localization);
        Show(key, parameters);
    }

    public void Show(string key, params object?[] parameters) => _localization.SetKey(key, parameters);

    /// <summary>Drops the white space around the text, which a table may hold by mistake.</summary>
    public Caption Trimmed()
    {
        _localization.Trims = true;
        return this;
    }
}

/// <summary>The centred headline of a popup.</summary>
public sealed class Title : Caption
{
    public Title(string key, params object?[] parameters)
        : base(key, Theme.Title, parameters) => TextAlign = TextAlign.Center;
}

/// <summary>The centred, quiet lines under a <see cref="Title"/>.</summary>
public sealed class Paragraph : Caption
{
    public Paragraph(string key, params object?[] parameters)
        : base(key, Theme.Hint, parameters) => TextAlign = TextAlign.Center;
}
