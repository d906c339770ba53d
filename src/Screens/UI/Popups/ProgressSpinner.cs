using Brindlecove.Tellmoor.Core.Notifications;

namespace Brindlecove.Tellmoor.UI.Popups;

public sealed class ProgressSpinner : Box, ISpinner
{
    public ProgressSpinner()
        : base(Theme.Scrim.WithAlpha(0.55f))
    {
        Active = false;
        Add(new Box(Theme.Raised, Theme.Radius).Padded(56).At(Anchor.Center).Holding(new LoadingRing(112)));
        Add(new BackKeyBlocker());
    }

    public void Show() => Active = true;

    public void Close() => Active = false;
}
