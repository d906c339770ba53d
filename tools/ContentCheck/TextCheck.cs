/*
 * Finds the text tables by file name, pairs every area with every language found, and compares the
 * tables of each area key by key. Read turns a file into a dictionary and reports faults of form,
 * while Compare reports missing texts and differing placeholders. Run joins the two and returns
 * the keys of all areas, including those that some language lacks.
 */
using System.Text.RegularExpressions;

namespace Brindlecove.Tellmoor.ContentCheck;

/// <summary>Holds the tables texts/AREA.LANGUAGE.csv of all languages against each other.</summary>
internal sealed partial class TextCheck(ContentFolder content)
{
    [GeneratedRegex(@"^texts/(?<area>[^./]+)\.(?<language>[a-z]+)\.csv$")]
    private static partial Regex TableName { get; }

    [GeneratedRegex(@"(?<=\{)\d+")]
    private static partial Regex Placeholder { get; }

    /// <summary>Gives the keys that have a text.</summary>
    public IReadOnlySet<string> Run()
    {
        var names = content.Files.Select(file => TableName.Match(file)).Where(name => name.Success).ToList();
        var languages = names.Select(name => name.Groups["language"].Value).Distinct().ToList();
        var areaOfKey = new Dictionary<string, string>();
        foreach (var area in names.Select(name => name.Groups["area"].Value).Distinct())
        {
            // Languages are collected over all areas, so with menu.en, menu.de and shop.en
            // present, shop.de is expected too and reported as missing.
            var tables = languages.Select(language => $"texts/{area}.{language}.csv").ToDictionary(file => file, Read);
            // The first table that has a key supplies the model text against which every language
            // is compared.
            foreach (var (key, model) in tables.Values.SelectMany(table => table).DistinctBy(row => row.Key))
            {
                // Keys are distinct within an area, so a failed add means that an earlier area has
                // the key: keys must be unique across areas.
                if (!areaOfKey.TryAdd(key, area))
                    content.Report(tables.Keys.First(), $"repeats the key \"{key}\" of the table {areaOfKey[key]}");

                foreach (var (file, table) in tables)
                {
                    Compare(file, key, table.GetValueOrDefault(key), model);
                    if (table.GetValueOrDefault(key) is { } text && Ellipsis.HasDots(text))
                        content.Report(file, $"\"{key}\" {Ellipsis.Advice}");
                }

                if (tables.GetValueOrDefault($"texts/{area}.en.csv")?.GetValueOrDefault(key) is { } english && Quotes.HasStraight(english))
                    content.Report($"texts/{area}.en.csv", $"\"{key}\" {Quotes.Advice}");
            }
        }

        return areaOfKey.Keys.ToHashSet();
    }

    /// <summary>
    /// A set, because a translation may reorder or repeat placeholders: "{1}: {0}, {0}" and "{0}
    /// {1}" both give 0 and 1.
    /// </summary>
    private static HashSet<string> PlaceholdersOf(string text) => [.. Placeholder.Matches(text).Select(match => match.Value)];

    private void Compare(string file, string key, string? text, string model)
    {
        // An empty text is accepted only where the model is empty as well.
        if (text is null || (text == "" && model != ""))
        {
            content.Report(file, $"lacks the text of \"{key}\"");
        }
        else if (!PlaceholdersOf(text).SetEquals(PlaceholdersOf(model)))
        {
            content.Report(file, $"has other placeholders in \"{key}\" than another language");
        }
    }

    private Dictionary<string, string> Read(string file)
    {
        var table = new Dictionary<string, string>();
        // The order matters: the text is read only once the file is known to exist. Either failure
        // gives an empty table, so Run can go on.
        if (!content.Require(content.Files.Contains(file), file, "is missing")
            || !content.Require(content.ReadText(file).StartsWith("Key,Lang\r\n"), file, "must begin with Key,Lang and end lines in CR LF"))
        {
            return table;
        }

        var grid = CsvReader.SplitCsvGrid(content.ReadText(file));
        // The grid is indexed by column and then row, and row 0 is the header.
        for (var row = 1; row < grid.GetLength(1); row++)
        {
            if (grid[0, row] is { } key && grid[1, row] is { } text)
            {
                // The earlier text stays in the table when a key is repeated.
                content.Require(table.TryAdd(key, text), file, $"repeats the key \"{key}\"");
                // An unquoted comma spills the rest of a text into a third column: "greet,Hello,
                // Mira" leaves " Mira" there. The width is tested first because a grid of two
                // columns has no such cell.
                content.Require(grid.GetLength(0) < 3 || grid[2, row] is null, file, $"has an unquoted comma in \"{key}\"");
            }
        }

        return table;
    }
}
