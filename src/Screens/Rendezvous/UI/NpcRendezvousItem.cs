namespace Brindlecove.Tellmoor.Rendezvous.UI;

/// <summary>A character's bubble, with the speaker's name on a tag.</summary>
public sealed class NpcRendezvousItem : RendezvousItem
{
    private readonly ILocalization _loc;
    private readonly Label _name = new Label("", Theme.Strong with { Size = 36 }).AsLiteral().Shrinking();

    public NpcRendezvousItem(ILocalization loc)
        : base(Theme.Text, Theme.Ground, showSeconds: 0.1f, headroom: 16)
    {
        _loc = loc;
        Add(new Chip(Theme.Action, height: 64, sidePadding: 28).Floating(Anchor.TopLeft).Shifted(40, 32).Holding(_name));
    }

    /// <param name="npcName">A text key, or the name itself.</param>
    public void SetName(string npcName, bool shortName) => _name.Text = shortName ? GetShortName(_loc.Get(npcName)) : _loc.Get(npcName);

    private static string GetShortName(string name) => name.Trim().Split(' ')[0];
}
