using Brindlecove.Tellmoor.Start.UI;

namespace Brindlecove.Tellmoor.App;

/// <summary>
/// A windowed game's hold on its data folder. A start whose folder cannot be written, or whose saved game a game on another folder
/// holds, still opens its window and says so there in the game's words; trying again claims the folder anew.
/// </summary>
internal sealed class FolderClaim(string dataFolder) : IDisposable
{
    private readonly TaskCompletionSource<SingleInstance> _held = new();
    private string? _unwritable;

    public SingleInstance? Instance { get; private set; }

    /// <summary>Ends once the folder is this game's.</summary>
    public Task<SingleInstance> Held => _held.Task;

    /// <summary>Whether another game runs on the folder, to which this one hands its link.</summary>
    public bool IsRunningElsewhere => Instance is null && _unwritable is null;

    /// <summary>Claims the folder, unless this game holds it already.</summary>
    public void Take()
    {
        if (Instance is not null)
            return;

        try
        {
            (Instance, _unwritable) = (SingleInstance.Claim(dataFolder), null);
        }
        catch (LaunchException error)
        {
            _unwritable = error.Message;
            return;
        }

        if (Instance is { } taken)
            _held.SetResult(taken);
    }

    /// <summary>Claims the folder again if it must, and looks whether its saved game is free. Called while no database is open.</summary>
    /// <returns>Why this game cannot play there; null when it can.</returns>
    public StopNotice? FindRefusal()
    {
        Take();
        if (_unwritable is { } reason)
        {
            LogError(reason, this);
            return StopNotice.ForUnwritableFolder(dataFolder);
        }

        // Another game took the folder after this one had shown why it could not.
        if (Instance is null)
        {
            LogError($"Another game is running on the data folder {dataFolder}", this);
            return StopNotice.ForRunningGame(dataFolder);
        }

        if (Instance.FindSaveInUse() is not { } save)
            return null;

        LogError($"The saved game {save} is the same file as one of another data folder, and the game running there has it open", this);
        return StopNotice.ForSaveInUse(save);
    }

    public void Dispose() => Instance?.Dispose();
}
