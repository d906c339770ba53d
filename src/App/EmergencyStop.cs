using Brindlecove.Tellmoor.SQLite;
using Brindlecove.Tellmoor.Start.UI;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// Ends a run that cannot start or cannot save, and tells the player why. Nothing of the run stays behind the notice, so nothing
/// can be played or bought that would be lost; trying again starts from what is on the disk.
/// </summary>
internal sealed class EmergencyStop(GameHost host, GameFolders folders)
{
    private readonly GameLoop _loop = GameLoop.Current;
    private StopScreen? _screen;
    private Task _unloading = Task.CompletedTask;
    private string? _savedGame;

    /// <summary>Runs a part of the start-up, and stops the game if it fails.</summary>
    public async Task Guard(Task startUp)
    {
        try
        {
            await startUp;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // A refused database has been reported already.
            if (_screen is null)
                LogError($"The game cannot start: {error}", this);
            Show(StopNotice.ForFailedStart(error, folders.Data, Path.Combine(folders.Data, LogFile.FolderName)));
        }
    }

    public void OnDatabaseFailed(DatabaseFault fault, string path) => Show(StopNotice.ForDatabase(fault, path));

    /// <summary>Tells where the saved game is, once the configuration has named it, so that a stop can speak its language.</summary>
    /// <param name="dbPath">Relative to the data folder.</param>
    public void KnowSavedGame(string dbPath) => _savedGame = dbPath;

    /// <summary>Shows why the game may not start on its data folder, which the caller has logged.</summary>
    public void Refuse(StopNotice notice) => Show(notice);

    private void Show(StopNotice notice)
    {
        if (_screen is not null || !_loop.Stage.Exists)
            return;

        var language = Language.Unknown;
        foreach (var choice in (Func<Language>[])[ChosenInGame, ReadFromSavedGame, () => DeviceLanguage.Current])
        {
            if ((language = choice()) != Language.Unknown)
                break;
        }

        // The unloading and the next start belong to no scene: the failure may have come from the work of a scene that they end.
        Log($"The game has stopped, and says in {language}: {notice.Title.In(language)}", this);
        _screen = new StopScreen(notice, language, () => Lifetime.Unowned.Run(TryAgain).Forget()).AddedTo(_loop.Stage.Persistent);
        (_unloading = Lifetime.Unowned.Run(Unload)).Forget();
    }

    private Language ChosenInGame() => _loop.Stage.Scenes.Active?.FindService<ILocalization>()?.Language ?? Language.Unknown;

    // The stop may have come before the game's own reading of the save, or from that.
    private Language ReadFromSavedGame() => _savedGame is { } name ? SavedLanguage.Read(folders.Root, name) : Language.Unknown;

    private async Task Unload()
    {
        // The failure came from the middle of some view's work, which must not find itself destroyed.
        await Wait.NextFrame();
        host.Platform.Sheets.Current?.Close();
        _loop.Stage.Scenes.Close();
        await host.Unload();

        // A scene that was already loading may have opened meanwhile.
        _loop.Stage.Scenes.Close();
    }

    private async Task TryAgain()
    {
        await _unloading;
        if (_screen is not { } screen)
            return;

        _screen = null;
        screen.Destroy();
        await _loop.Stage.Scenes.Open(UiConfig.EntryScene);
    }
}
