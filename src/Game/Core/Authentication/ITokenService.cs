/*
 * Declares access-token refresh, with a dummy that answers false without trying.
 */
namespace Brindlecove.Tellmoor.Core.Authentication;

public interface ITokenService
{
    Task<bool> RefreshAccessToken();
}

public sealed class DummyTokenService : ITokenService
{
    public Task<bool> RefreshAccessToken() => Task.FromResult(false);
}
