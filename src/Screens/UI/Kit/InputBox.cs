/*
 * Frames a text field, which callers reach through Field.
 */
namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>A text field in its frame.</summary>
public sealed class InputBox : Box
{
    public InputBox()
        : base(Theme.Ground, 36)
    {
        (Height, Outline) = (Theme.ButtonHeight, new Outline(Theme.Player, 3));
        // Property initializers run before the constructor body, so Field is already set.
        Add(Field);
    }

    public TextField Field { get; } = new(Theme.Strong) { Accent = Theme.Pink, Padding = (36, 0) };
}
