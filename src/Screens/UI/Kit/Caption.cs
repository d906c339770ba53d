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

public static class LabelExtensions
{
    extension<T>(T label) where T : Label
    {
        public T Centered() => label.Set(l => l.TextAlign = TextAlign.Center);

        /// <summary>Cuts the text off with an ellipsis after that many lines.</summary>
        public T Lines(int most) => label.Set(l => l.MaxLines = most);

        /// <summary>Keeps the text on one line by making it smaller.</summary>
        public T Shrinking() => label.Set(l => l.ShrinkToFit = true);

        /// <summary>Draws tags as they are written: for names and other text from outside.</summary>
        public T Literally() => label.Set(l => l.Literal = true);
    }
}
