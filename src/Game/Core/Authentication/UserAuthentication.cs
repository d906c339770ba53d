/*
 * Gathers the sign-in providers behind one interface. The constructor subscribes to each provider,
 * so their events reach the game through this class, which stores the account on completion and
 * clears it on sign-out. Auth and Logout only look up the provider and hand over. The account
 * lives in the settings as JSON and is parsed at each read, with damaged text read as signed out.
 */
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Brindlecove.Tellmoor.Core.Authentication;

/// <summary>The account that the game sees: it signs in through one provider for each system and stores the last sign-in.</summary>
public sealed class UserAuthentication : IUserAuthentication
{
    private const string AuthIdKey = "PlayerAuth";

    private readonly IReadOnlyDictionary<AuthenticationSystem, IUserAuthentication> _providers;
    private readonly ISettingsRepository _settings;
    /// <summary>
    /// Holds the last damaged text that was logged; different damaged text is logged again.
    /// </summary>
    private string? _reportedUnreadable;

    public UserAuthentication(IReadOnlyDictionary<AuthenticationSystem, IUserAuthentication> providers, ISettingsRepository settings)
    {
        _providers = providers;
        _settings = settings;
        foreach (var provider in providers.Values)
        {
            provider.OnAuthStarted += () => OnAuthStarted?.Invoke();
            provider.OnAuthFailed += () =>
            {
                // Copied before the event is raised, so handlers see the reason for this failure.
                LastFailure = provider.LastFailure;
                OnAuthFailed?.Invoke();
            };
            provider.OnAuthComplete += OnProviderComplete;
            provider.OnAuthLogout += OnProviderLogout;
        }
    }

    public event Action? OnAuthStarted;

    public event Action<AuthData>? OnAuthComplete;

    public event Action? OnAuthFailed;

    public event Action<AuthData>? OnAuthLogout;

    public AuthFailure LastFailure { get; private set; }

    public AuthData AuthData
    {
        get => Parse(_settings.GetString(AuthIdKey, ""));
        private set => _settings.Set(AuthIdKey, value.ToJson());
    }

    public async Task<bool> Auth(AuthenticationSystem system)
    {
        if (!TryGetProvider(system, out var provider) || !await provider.Auth(system))
            return false;

        // A provider that raised OnAuthComplete has had its account stored already; this also
        // covers one that only returned true.
        AuthData = provider.AuthData;
        return true;
    }

    public void Logout(AuthenticationSystem system)
    {
        if (TryGetProvider(system, out var provider))
            provider.Logout(system);
    }

    private AuthData Parse(string json)
    {
        try
        {
            return AuthData.FromJson(json);
        }
        catch (JsonException e)
        {
            // The record is read at every use; one line for one damaged text is enough.
            if (json != _reportedUnreadable)
            {
                _reportedUnreadable = json;
                LogError($"Unreadable {AuthIdKey} is taken as signed out: {e.Message}", this);
            }

            return AuthData.CreateDefault(AuthenticationSystem.None);
        }
    }

    private bool TryGetProvider(
        AuthenticationSystem system, [NotNullWhen(true)] out IUserAuthentication? provider, [CallerMemberName] string methodName = "")
    {
        if (_providers.TryGetValue(system, out provider))
            return true;

        LogError($"Auth system {system} is not registered", this, methodName);
        return false;
    }

    private void OnProviderComplete(AuthData data)
    {
        // Stored first, so a handler that reads AuthData gets the new account.
        AuthData = data;
        OnAuthComplete?.Invoke(data);
    }

    private void OnProviderLogout(AuthData data)
    {
        // Only the stored system's sign-out clears the record: with Google stored, a Guest
        // sign-out leaves it. The system is kept but the user ID goes, so IsAuth turns false. The
        // event is raised either way.
        if (data.System == AuthData.System)
            AuthData = AuthData.CreateDefault(data.System);

        OnAuthLogout?.Invoke(data);
    }
}
