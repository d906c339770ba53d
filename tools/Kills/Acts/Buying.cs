using System.Text.Json;
using Brindlecove.Tellmoor.Offers.UI;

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

    public override List<string> Outcome(Computer computer)
    {
        var ledger = File.ReadAllText(Path.Combine(computer.Data, "platform", "purchases.json"));
        var orders = JsonSerializer.Deserialize<JsonElement[]>(ledger)!;
        return [.. base.Outcome(computer), Charged(orders.Count(order => order.GetProperty("State").GetString() == "Charged"))];
    }

    // The gems are saved first and the order is charged afterwards, so a kill between the two is the player's gain.
    public override string? Compare(List<string> expected, List<string> actual) => actual[^1] == Charged(Packs - 1)
        ? base.Compare(expected[..^1], actual[..^1]) ?? "a pack was delivered and not charged"
        : base.Compare(expected, actual);

    private static string Charged(int orders) => $"{orders} orders charged";
}
