/*
 * Covers the screen with a title and a loading ring and holds back the back key, from Show until
 * Close.
 */
using Brindlecove.Tellmoor.Core.GenderLoading;

namespace Brindlecove.Tellmoor.UI.Popups;

public sealed class GenderLoading : Box, IGenderLoading
{
    private readonly Label _title = new Label("", Theme.Title).Centered().AsLiteral();

    public GenderLoading()
        : base(Theme.Ground)
    {
        Active = false;
        Add(new Column(Theme.Margin, Alignment.Center) { _title, new LoadingRing().At(Anchor.Center) });
        Add(new BackKeyBlocker());
    }

    /// <summary>
    /// The tuple assigns from left to right, so the title is set before the node becomes active.
    /// </summary>
    public void Show(string description, GenderContent gender) => (_title.Text, Active) = (description, true);

    public void Close() => Active = false;
}
