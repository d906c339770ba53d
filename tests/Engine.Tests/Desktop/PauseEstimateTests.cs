/*
 * Checks how PauseEstimate foretells the next pause from the longest of the recent ones.
 */
namespace Brindlecove.Engine.Tests.Desktop;

public sealed class PauseEstimateTests
{
    /// <summary>
    /// The margin is a quarter: 4 gives 5, and 8 gives 10 wherever it stands in the list. 30 would
    /// give 37.5 but is held to the 12 expected before any pause.
    /// </summary>
    [Theory]
    [InlineData(new double[0], 12)]
    [InlineData(new[] { 4.0 }, 5)]
    [InlineData(new[] { 4.0, 8, 2 }, 10)]
    [InlineData(new[] { 4.0, 30 }, 12)]
    public void The_expected_pause_is_the_longest_measured_with_its_margin_and_at_most_what_is_expected_before_any(double[] pauses, double expected)
    {
        var estimate = new PauseEstimate();
        foreach (var pause in pauses)
            estimate.Add(TimeSpan.FromMilliseconds(pause));

        Assert.Equal(expected, estimate.Expected.TotalMilliseconds, precision: 6);
    }

    [Fact]
    public void A_long_pause_is_heeded_until_as_many_shorter_ones_have_followed_it_as_are_heeded()
    {
        var estimate = new PauseEstimate();
        estimate.Add(TimeSpan.FromMilliseconds(8));
        // Adds Heeded - 1 short pauses, so the 8 is still heeded and gives 10; one more pushes it
        // out and leaves 2 * 1.25.
        for (var shorter = 1; shorter < PauseEstimate.Heeded; shorter++)
            estimate.Add(TimeSpan.FromMilliseconds(2));
        Assert.Equal(10, estimate.Expected.TotalMilliseconds, precision: 6);

        estimate.Add(TimeSpan.FromMilliseconds(2));
        Assert.Equal(2.5, estimate.Expected.TotalMilliseconds, precision: 6);
    }
}
