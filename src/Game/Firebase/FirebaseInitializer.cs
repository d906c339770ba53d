using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Firebase;

/// <summary>The check that every user of the cloud waits for. A success is remembered; after a failure it runs again.</summary>
public sealed class FirebaseInitializer(ICloudRuntime runtime)
{
    private Task<bool>? _check;

    /// <summary>What the latest check that failed found; null once one has passed.</summary>
    public CloudCheck? Failure { get; private set; }

    public Task<bool> InitializeAsync()
    {
        if (_check is null or { IsCompleted: true, Result: false })
            _check = Check();

        return _check;

        async Task<bool> Check()
        {
            try
            {
                var check = await Background.Track(runtime.CheckDependenciesAsync());
                var previous = Failure;
                Failure = check.Status == CloudStatus.Available ? null : check;

                // Something on this computer, such as a cloud folder that cannot be made, is the player's to mend and no fault of ours;
                // it is told once for as long as it lasts, though each user of the cloud checks again.
                if (check.Problem is { } problem && problem != previous?.Problem)
                    LogWarning(problem, this);
                else if (Failure is not null && check.Problem is null)
                    LogError($"Firebase initialization failed: {check.Status}");

                return Failure is null;
            }
            catch (Exception e) when (!Lifetime.IsEnd(e))
            {
                Failure = new CloudCheck(CloudStatus.UnavailableOther);
                LogException(e);
                return false;
            }
        }
    }
}
