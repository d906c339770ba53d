using Brindlecove.Tellmoor.Offers.UI;

namespace Brindlecove.Tellmoor.Kills.Acts;

/// <summary>A story played by someone who pays for all that can be paid for.</summary>
internal abstract class StoryAct : Act
{
    private const string Balance = "PlayerGems: ";

    private int[] _levelRewards = [];

    public override void Prepare(Computer computer)
    {
        using var game = Driver.Start(gems: 300, setup: computer.Setup);
        _levelRewards = game.Get<AppConfig>().SympathyLevelRewards;
    }

    // A level's reward is on offer only while its panel is open. The sum of all that was spent must still be the same.
    public override string? Compare(List<string> expected, List<string> actual) => _levelRewards.Contains(Gems(expected) - Gems(actual))
        ? base.Compare(WithoutBalance(expected), WithoutBalance(actual)) ?? "a level's reward was left uncollected"
        : base.Compare(expected, actual);

    /// <summary>Deals with what has popped up, or else gives the dearest answer. False when there is nothing of the kind to do.</summary>
    protected static bool Respond(Driver game)
    {
        if (game.All<LevelUpController>().Any() && game.CanTap("Collect"))
            game.Tap("Collect");
        else if (game.All<OfferPanel>().Any() || game.All<Viewer>().Any(viewer => viewer.Position == Vector2.Zero))
            game.Back();
        else if (game.Answers.Count > 1 && game.Answers.Count == game.All<Choice>().Count() && game.Answers.All(game.CanTap))
            game.TapAt(game.Answers.MaxBy(answer => answer.Cost)!.WorldRect.Center);
        else
            return false;
        return true;
    }

    private static int Gems(List<string> outcome) => int.Parse(outcome.Single(line => line.StartsWith(Balance))[Balance.Length..]);

    private static List<string> WithoutBalance(List<string> outcome) => outcome.FindAll(line => !line.StartsWith(Balance));
}
