using System.Globalization;

namespace Brindlecove.Tellmoor.Core.Models;

/// <summary>An emoji reaction and the sympathy that it earns. Its text form is the stored one.</summary>
public sealed record Like(string Emoji, int Sympathy)
{
    public static Like? Parse(string? text)
    {
        if (text.IsEmpty())
            return null;

        if (text.Split(':') is [_, var emoji, var points])
            return new(emoji, int.TryParse(points, CultureInfo.InvariantCulture, out var sympathy) ? sympathy : 0);

        LogError($"Invalid string for Like: {text}");
        return null;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"#emoji:{Emoji}:{Sympathy}");
}
