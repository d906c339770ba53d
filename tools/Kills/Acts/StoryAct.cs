using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Shop.UI.Offers;

namespace Brindlecove.Tellmoor.Kills.Acts;

/// <summary>A story played by someone who pays for all that can be paid for.</summary>
internal abstract class StoryAct : Act
{
    public override void Prepare(Computer computer) => Driver.Start(gems: 300, setup: computer.Setup).Dispose();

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
}
