/*
 * Shuffles the numbers 0 to 4 and checks that none is lost and none stays where it was.
 */
namespace Brindlecove.Tellmoor.Tests.Utils;

public sealed class ListExtensionsTests
{
    [Fact]
    public void A_shuffle_leaves_no_item_in_its_place()
    {
        using var loop = new TestLoop();
        // A plain shuffle of five items moves them all in 44 of 120 orders, so a single round
        // could pass by luck.
        for (var round = 0; round < 50; round++)
        {
            var shuffled = Enumerable.Range(0, 5).ToList().Randomize();
            Assert.Equal([0, 1, 2, 3, 4], shuffled.Order());
            Assert.DoesNotContain(shuffled.Index(), entry => entry.Index == entry.Item);
        }
    }
}
