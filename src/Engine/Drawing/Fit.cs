using SkiaSharp;

namespace Brindlecove.Engine.Drawing;

/// <summary>How a picture or a video lies in a rectangle of another shape.</summary>
public enum Fit
{
    /// <summary>Wholly inside the rectangle.</summary>
    Contain,

    /// <summary>Over the whole rectangle; what sticks out is cut off.</summary>
    Cover,
}

/// <summary>A node that shows a picture or a video.</summary>
public interface IFitted
{
    Fit Fit { get; set; }
}

public static class FitExtensions
{
    /// <summary>Where content of that size lies in the frame. The focus, from the top left, is the point that they share.</summary>
    public static SKRect Place(this Fit fit, Vector2 content, SKRect frame, Vector2? focus = null)
    {
        var room = new Vector2(frame.Width, frame.Height);
        var zoom = room / content;
        var size = content * (fit == Fit.Contain ? Math.Min(zoom.X, zoom.Y) : Math.Max(zoom.X, zoom.Y));
        var corner = (room - size) * (focus ?? new Vector2(0.5f));
        return SKRect.Create(frame.Left + corner.X, frame.Top + corner.Y, size.X, size.Y);
    }
}
