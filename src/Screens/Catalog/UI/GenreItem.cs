
namespace Brindlecove.Tellmoor.Catalog.UI;

/// <summary>A chip that shows one tag, lit while its toggle is on.</summary>
public sealed class GenreItem : Node
{
    public GenreItem(Tag genre, TextStyle style)
    {
        Genre = genre;
        Toggle = new Toggle { Corners = Corners.Round, Height = style.Size * 2.2f, Padding = (style.Size, 0) }.WithFeedback();
        Toggle.Add(new Caption($"Tag.{genre}", style).Shrinking());
        Toggle.Showing(isOn => Toggle.Fill = isOn ? Theme.Player : Theme.Muted.WithAlpha(0.2f));
        Add(Toggle);
        Add(Pulse = new NeonPulseAnimation(Toggle));
    }

    public Tag Genre { get; }

    public Toggle Toggle { get; }

    public NeonPulseAnimation Pulse { get; }

    /// <summary>Makes the chips of one screen, all in one size.</summary>
    public sealed class Factory(float textSize = 30)
    {
        public GenreItem Create(Tag tag, Node parent) => new GenreItem(tag, Theme.Body with { Size = textSize }).AddedTo(parent);
    }
}
