using Brindlecove.Tellmoor.Core.Notifications;
using Brindlecove.Tellmoor.Shop.Purchasing;

namespace Brindlecove.Tellmoor.Shop.UI;

/// <summary>What the player sees while the store has their order, and when it cannot be reached.</summary>
public sealed class StoreWait(ISpinner spinner, INoConnectionNotification noConnectionError)
{
    public void Begin() => spinner.Show();

    public void End(PurchaseFailure? failure = null)
    {
        spinner.Close();
        if (failure?.IsConnectionLost() ?? false)
            noConnectionError.Show(ConnectionIssue.Default).Forget();
    }
}
