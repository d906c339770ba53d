using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Brindlecove.Tellmoor.Utils;

public static partial class StringExtensions
{
    private static readonly NumberFormatInfo GoogleFormat = new() { NumberGroupSeparator = ".", NumberDecimalSeparator = "," };

    public static bool IsEmpty([NotNullWhen(false)] this string? s) => string.IsNullOrEmpty(s);

    public static bool IsNotEmpty([NotNullWhen(true)] this string? s) => !string.IsNullOrEmpty(s);

    /// <summary>Puts another amount into a store's price text, keeping its currency sign and spacing.</summary>
    public static string ReplaceCulturePrice(this string s, decimal newPrice) =>
        PriceRegex.Replace(s, newPrice.ToString(s.Contains(',') ? "#,##0.00" : "#,##0.##", GoogleFormat));

    /// <summary>Makes a name from outside safe as part of a file name, by the same rule on every system.</summary>
    public static string ToFileName(this string s) => ForbiddenInFileName.Replace(s, "_");

    // Stores part the thousands with any kind of blank, most often a non-breaking one.
    [GeneratedRegex(@"[0-9](?:[0-9.,]|\p{Zs}(?=[0-9]{3}))*")]
    private static partial Regex PriceRegex { get; }

    [GeneratedRegex("""[\x00-\x1F"*/:<>?\\|]""")]
    private static partial Regex ForbiddenInFileName { get; }
}
