using Brindlecove.Tellmoor.Shop.UI.Offers;

namespace Brindlecove.Tellmoor.Kills.Acts;

/// <summary>Buys the same pack until the gems of four have arrived, so an order that was charged and not delivered is a fifth.</summary>
internal sealed class Buying : Act
{
    private const int Packs = 4;
    private const int GemsInPack = 160;

    public override void Prepare(Computer computer) =>
        Driver.Start(gems: 0, tab: UiConfig.MainMenuButton.Shop, setup: computer.Setup).Dispose();

    protected override void Play(Driver game, Computer computer)
    {
        while (game.Gems < Packs * GemsInPack)
        {
            game.Pass(1);
            if (game.All<OfferPanel>().Any())
            {
                game.Back();
                continue;
            }

            game.Tap("299 ¤");
            game.PayInStore();
        }
    }

    protected override (List<string> Expected, List<string> Actual, string? Remark) Settle(List<string> expected, List<string> actual)
    {
        // An order that a kill left open was never handed over, and the next start drops it: nothing was charged for it.
        var settled = actual.Where(line => !line.EndsWith(", Dropped", StringComparison.Ordinal)).ToList();
        var remark = settled.Count < actual.Count ? "an order cut off was dropped" : null;

        // The gems are saved first and the order is charged afterwards, so a kill between the two is the player's gain.
        return settled.Count(IsCharged) == expected.Count(IsCharged) - 1
            ? ([.. expected.Where((line, index) => index != expected.FindLastIndex(IsCharged))], settled, "a pack was delivered and not charged")
            : (expected, settled, remark);
    }

    private static bool IsCharged(string line) => line.EndsWith(", Charged", StringComparison.Ordinal);
}
