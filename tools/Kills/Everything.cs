using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using SQLite;

namespace Brindlecove.Tellmoor.Kills;

/// <summary>
/// All that a computer keeps of a game, one line for each row of every table and for each file beside the save: what a kill may
/// not change, unless an act says why it may.
/// </summary>
internal static partial class Everything
{
    public const string InTheCloud = "In the cloud, ";

    // Files small enough to read in a remark are shown whole; the rest by their hash.
    private const int ShownWhole = 2048;
    private const int ShownValue = 120;

    public static List<string> Of(Computer computer) =>
    [
        .. Rows(computer.Database),
        .. Files(computer.Data, "Data"),
        .. Files(computer.Cloud, "Cloud").Where(file => !file.EndsWith(".db", StringComparison.Ordinal)),
        .. computer.CloudCopy is { } copy ? Rows(copy).Select(row => InTheCloud + row) : [],
    ];

    /// <summary>
    /// A line for each value of every table but the kills' own marks, named by its table, its row (a setting by its name, any other
    /// row by its id) and its column.
    /// </summary>
    public static IEnumerable<string> Rows(string database)
    {
        using var connection = new SQLiteConnection(database, SQLiteOpenFlags.ReadOnly);
        var tables = connection.QueryScalars<string>(
            "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_%' AND name != ? ORDER BY name",
            FrameMarks.Table);
        foreach (var table in tables)
        {
            // A setting's id tells only the order in which it was first written, which a start after a kill may change; any other
            // row's id is its name, which the Id column holds again.
            var key = table == "Settings" ? "Name" : "rowid";
            var columns = connection.QueryScalars<string>($"SELECT name FROM pragma_table_info('{table}')")
                .Where(column => column != key && column != "Id" && !IsItsOwn(table, column))
                .ToList();
            var values = columns.Count == 0
                ? "''"
                : string.Join(" || ' ' || ", columns.Select(column => $"'{column}=' || length(quote(\"{column}\")) || ':' || quote(\"{column}\")"));
            foreach (var row in connection.QueryScalars<string>($"SELECT {key} || char(31) || {values} FROM \"{table}\" ORDER BY {key}"))
            {
                var (name, rest) = (row[..row.IndexOf('\u001f')], row[(row.IndexOf('\u001f') + 1)..]);
                foreach (var (column, value) in Fields(rest))
                    yield return $"{table} {name} {column}: {Shown(Canonical(table, column, value))}";
            }
        }
    }

    /// <summary>Reads the "column=length:value" pairs that <see cref="Rows"/> asks for, whatever the values hold.</summary>
    private static IEnumerable<(string Column, string Value)> Fields(string row)
    {
        for (var at = 0; at < row.Length;)
        {
            var equals = row.IndexOf('=', at);
            var colon = row.IndexOf(':', equals);
            var length = int.Parse(row[(equals + 1)..colon], CultureInfo.InvariantCulture);
            yield return (row[at..equals], row.Substring(colon + 1, length));
            at = colon + 1 + length + 1;
        }
    }

    /// <summary>
    /// A story's seed is drawn at random whenever a chapter or a date begins, whether a kill came or not; and a moment is the
    /// clock's, which in a start after a kill runs later. That there is a moment, and a story's position, are compared.
    /// </summary>
    private static string Canonical(string table, string column, string value) => column switch
    {
        "StoryState" => Regex.Replace(value, "\"storySeed\":[0-9]+", "\"storySeed\":_"),
        _ when table == "Settings" && Moment().IsMatch(value) => "a moment",
        _ when column.EndsWith("Time", StringComparison.Ordinal) && value != "0" => "a moment",
        _ => value,
    };

    [GeneratedRegex(@"^'[0-9]{4}-[0-9]{2}-[0-9]{2}T[0-9:.]+(Z|[+-][0-9:]+)'$")]
    private static partial Regex Moment();

    private static string Shown(string value) => value.Length <= ShownValue
        ? value.ReplaceLineEndings(" ")
        : $"{value[..ShownValue].ReplaceLineEndings(" ")}… ({value.Length} characters, {Hash(Encoding.UTF8.GetBytes(value))})";

    private static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes))[..16];

    /// <summary>Columns to which a run after a kill gives values of its own.</summary>
    private static bool IsItsOwn(string table, string column) => (table, column) switch
    {
        // When a chat last moved on: a start after a kill runs on a later clock.
        ("Chat", "DateTimeUpdated") => true,
        // When a message came: a start after a kill runs on a later clock.
        ("Message", "Time") => true,
        _ => false,
    };

    /// <summary>The files of a folder but the databases, whose rows are compared, the logs and the analytics' journals.</summary>
    private static IEnumerable<string> Files(string folder, string name) => Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(folder, file))
        .Where(Matters)
        .Order(StringComparer.Ordinal)
        .SelectMany(file => Content(Path.Combine(folder, file)).Select(content => $"{name} {file}: {content}"));

    private static bool Matters(string file) =>
        Odometer.Matters(file)
        && !file.StartsWith($"logs{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
        && Path.GetFileName(file) is not ("running.lock" or "tellmoor.db" or "tellmoor.db-wal" or "tellmoor.db-shm");

    private static IEnumerable<string> Content(string file)
    {
        if (Path.GetFileName(file) == "purchases.json")
            return Orders(file);

        var bytes = File.ReadAllBytes(file);
        return
        [
            bytes.Length <= ShownWhole && !bytes.Contains((byte)0)
                ? Encoding.UTF8.GetString(bytes).ReplaceLineEndings(" ")
                : $"{bytes.Length} bytes, {Hash(bytes)}",
        ];
    }

    /// <summary>An order's id is drawn at random and its time is the clock's, which in a start after a kill runs later.</summary>
    private static IEnumerable<string> Orders(string ledger) => JsonDocument.Parse(File.ReadAllText(ledger)).RootElement
        .EnumerateArray()
        .Select(order => $"{order.GetProperty("ProductId")} for {order.GetProperty("Price")}, {order.GetProperty("State")}");
}
