/*
 * Draws a symbol from outlines read once out of an embedded JSON resource. Each outline is parsed
 * on first use and its path is then shared by all icons of that name, so a path must not be
 * altered in place.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using SkiaSharp;

namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>A one-colour symbol of content/ui/icons.json, by its name there.</summary>
public sealed class Icon : Shape
{
    internal const float GridSize = 256;

    private static readonly Dictionary<string, string> Outlines = ReadOutlines();
    private static readonly ConcurrentDictionary<string, SKPath> Paths = new();

    public Icon(string symbol, float size = Theme.IconSize, Brush? fill = null)
        : base(PathOf(symbol), GridSize, fill ?? Theme.Text) => (Symbol, Width, Height) = (symbol, size, size);

    public string Symbol
    {
        get;
        // The right side is evaluated first, so an unknown symbol throws before the name or path
        // changes.
        set => (field, Name, Path) = (value, value, PathOf(value));
    }

    internal static SKPath PathOf(string symbol) => Paths.GetOrAdd(symbol, static symbol => SKPath.ParseSvgPathData(Outlines[symbol]));

    private static Dictionary<string, string> ReadOutlines()
    {
        using var json = typeof(Icon).Assembly.GetManifestResourceStream("icons.json")!;
        using var outlines = JsonDocument.Parse(json);
        return outlines.RootElement.EnumerateObject().ToDictionary(icon => icon.Name, icon => icon.Value.ToString());
    }
}
