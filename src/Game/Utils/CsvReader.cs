using System.Text.RegularExpressions;

namespace Brindlecove.Tellmoor.Utils;

/// <summary>Reads the dialect of the text tables, in which only CR LF ends a record, so a quoted field may hold a lone LF.</summary>
public static partial class CsvReader
{
    /// <summary>The fields as [column, row], with a spare last column and row. A cell that its record does not reach is null.</summary>
    public static string?[,] SplitCsvGrid(string csvText)
    {
        var records = Array.ConvertAll(csvText.Split("\r\n"), SplitCsvLine);
        var grid = new string?[records.Max(fields => fields.Length) + 1, records.Length + 1];
        for (var row = 0; row < records.Length; row++)
        {
            for (var column = 0; column < records[row].Length; column++)
                grid[column, row] = records[row][column].Replace("\"\"", "\"");
        }

        return grid;
    }

    /// <summary>The fields of one record, their inner quotes still doubled.</summary>
    public static string[] SplitCsvLine(string line) => [.. Field.Matches(line).Select(match => match.Groups["value"].Value)];

    [GeneratedRegex("""(?:(?<value>(?=[,\r\n]))|"(?<value>(?:[^"]|"")+)"|(?<value>[^,\r\n]+)),?""")]
    private static partial Regex Field { get; }
}
