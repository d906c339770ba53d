/*
 * Sets the narrator's colours, timing and gold outline; how the bubble shows and hides is
 * inherited from RendezvousItem.
 */
namespace Brindlecove.Tellmoor.Rendezvous.UI;

/// <summary>The narrator's bubble.</summary>
public sealed class AuthorRendezvousItem : RendezvousItem
{
    public AuthorRendezvousItem()
        : base(Theme.Surface.WithAlpha(0.94f), Theme.Text, showSeconds: 0.2f) => Outline = new(Theme.Gold.WithAlpha(0.6f), 3);
}
