/*
 * Returns the install referrer, turning a null answer or a failure into an empty string, so
 * callers need not handle the client's exceptions.
 */
using Brindlecove.Platform;

namespace Brindlecove.Tellmoor.Google;

public sealed class GoogleInstallReferrer(IInstallReferrerClient client) : IInstallReferrer
{
    public async Task<string> GetInstallReferrer()
    {
        try
        {
            return await client.GetReferrerAsync() ?? "";
        }
        catch (InstallReferrerException e)
        {
            // The cause, when there is one, is logged in addition to the response code.
            if (e.InnerException is { } cause)
                LogError($"Exception message: {cause.Message}", this);

            LogError($"Response code: {e.ResponseCode}", this);
        }
        catch (Exception e)
        {
            LogException(e);
        }

        return "";
    }
}
