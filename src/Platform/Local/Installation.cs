/*
 * Keeps an id and a referrer in installation.json, so that both stay the same from run to run. The
 * constructor reads the file, fills in what is missing and saves; from then on the properties
 * answer from memory.
 */
using System.Web;
using Brindlecove.Shared;

namespace Brindlecove.Platform.Local;

/// <summary>What a store would remember about this data folder: that it has run before, and which link it came through.</summary>
internal sealed class Installation : IInstallReferrerClient
{
    private const int ServiceUnavailable = 1;

    private static readonly FileKind Kind = new(MaxBytes: 64 << 10);

    private readonly LocalContext _context;
    private readonly State _state;

    public Installation(LocalContext context)
    {
        _context = context;
        var path = context.NameOf("installation.json");
        var stored = context.Read(path, JsonFile.Types.InstallationState, Kind);
        // Read also gives null for a file that it cannot read, so that counts as a first launch
        // too.
        IsFirstLaunch = stored is null;
        _state = new State(stored?.Id ?? Guid.NewGuid(), stored?.Referrer ?? ReferrerIn(context.Options.Referrer));
        // Records compare by value, so a run that changes nothing writes nothing.
        if (_state != stored)
            context.Save(path, _state, JsonFile.Types.InstallationState, Kind);
    }

    public bool IsFirstLaunch { get; }

    public Guid Id => _state.Id;

    public string? Referrer => _state.Referrer;

    public async Task<string?> GetReferrerAsync()
    {
        await _context.NextFrame();
        return _context.Settings.InstallReferrerFails
            ? throw new InstallReferrerException(ServiceUnavailable, new IOException("The store cannot be reached."))
            : Referrer;
    }

    private static string? ReferrerIn(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;

        // A link whose query is "?referrer=a%26b" gives "a&b"; a link without that parameter, or
        // text that is no absolute link, is kept whole.
        return Uri.TryCreate(text, UriKind.Absolute, out var link) ? HttpUtility.ParseQueryString(link.Query)["referrer"] ?? text : text;
    }

    internal sealed record State(Guid Id, string? Referrer);
}
