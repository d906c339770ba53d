namespace Brindlecove.Engine.Text;

/// <summary>Setters that return the label, so that a tree can be written as one expression.</summary>
public static class LabelExtensions
{
    extension<T>(T label) where T : Label
    {
        public T Centered() => label.Set(l => l.TextAlign = TextAlign.Center);

        public T Colored(Color color) => label.Set(l => l.Color = color);

        public T LimitedTo(int lines) => label.Set(l => l.MaxLines = lines);

        public T Shrinking() => label.Set(l => l.ShrinkToFit = true);

        public T AsLiteral() => label.Set(l => l.Literal = true);
    }
}
