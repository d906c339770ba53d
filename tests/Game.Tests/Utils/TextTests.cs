/*
 * Feeds tables of examples to three text helpers: prices rewritten in the style of a store's text,
 * CSV records split into fields, and the test for a single emoji.
 */
namespace Brindlecove.Tellmoor.Tests.Utils;

public sealed class TextTests
{
    /// <summary>
    /// The sample gives the currency sign, its place, its spacing and the number of decimals, while
    /// the separators always come out as a dot for thousands and a comma for decimals. Text without
    /// a number is returned as it is.
    /// </summary>
    [Theory]
    [InlineData("99,00 ₽", 1500.5, "1.500,50 ₽")]
    [InlineData("$4.99", 9.98, "$9,98")]
    [InlineData("$10", 20, "$20")]
    [InlineData("1 234,00 ₽", 2468, "2.468,00 ₽")]
    [InlineData("1\u00A0234\u202F567,00\u00A0₽", 5, "5,00\u00A0₽")]
    [InlineData("Free", 5, "Free")]
    public void A_price_takes_the_style_of_the_store(string text, double amount, string expected) =>
        Assert.Equal(expected, text.ReplaceCulturePrice((decimal)amount));

    /// <summary>
    /// Quotes count only when they open a field and are closed again; elsewhere they stay as text,
    /// as in the field that starts with a space.
    /// </summary>
    [Theory]
    [InlineData("x,,z", new[] { "x", "", "z" })]
    [InlineData("a,b,", new[] { "a", "b" })]
    [InlineData("Key1,\"Hello, \"\"friend\"\"\"", new[] { "Key1", "Hello, \"friend\"" })]
    [InlineData("a,\"\"b", new[] { "a", "\"b" })]
    [InlineData("\"ab,c", new[] { "\"ab", "c" })]
    [InlineData("a, \"b\"", new[] { "a", " \"b\"" })]
    [InlineData("a,\"two\nlines\"", new[] { "a", "two\nlines" })]
    [InlineData("a\nb", new[] { "a", "", "b" })]
    [InlineData("", new string[0])]
    public void A_csv_record_splits_into_its_fields(string record, string[] fields)
    {
        var grid = CsvReader.SplitCsvGrid(record);

        Assert.Equal(2, grid.GetLength(1));
        // The grid is one column wider than the record, and that last column is null. An empty
        // record therefore gives a single null column.
        Assert.Equal<string?>([.. fields, null], Enumerable.Range(0, grid.GetLength(0)).Select(column => grid[column, 0]));
    }

    /// <summary>
    /// Joined sequences, skin tones, flags and keycaps count as one emoji, but the letter pair AA
    /// is no country's flag.
    /// </summary>
    [Theory]
    [InlineData(true, "😍", "❤️", "❤", "👍🏽", "👩‍❤️‍💋‍👨", "🇫🇷", "#️⃣", "❤️‍🔥")]
    [InlineData(false, "", "1", "😍😍", "😍 ", "hi 😍", "🇦🇦", "\U0001FAE0")]
    public void Only_one_whole_emoji_is_a_single_emoji(bool expected, params string[] texts) =>
        Assert.All(texts, text => Assert.Equal(expected, EmojiText.IsSingle(text)));
}
