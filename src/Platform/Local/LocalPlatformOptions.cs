namespace Brindlecove.Platform.Local;

/// <param name="DataFolder">This installation's own folder.</param>
/// <param name="CloudFolder">Stands for the cloud; several data folders or computers can share it.</param>
/// <param name="StoreCatalogFile">The JSON file of the <see cref="StoreCatalog"/>.</param>
public sealed record LocalPlatformOptions(AppInfo App, string DataFolder, string CloudFolder, string StoreCatalogFile)
{
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// Where the services work on the cloud folder, off the main thread. The application gives one whose tasks its closing waits for,
    /// so that no write of a shared file outlives the game that began it.
    /// </summary>
    public TaskScheduler Work { get; init; } = TaskScheduler.Default;

    /// <summary>The install referrer, or a whole invitation link. An installation keeps the first one that it is given.</summary>
    public string? Referrer { get; init; }

    /// <summary>The id of the notification that the application was opened with.</summary>
    public int? OpenedNotification { get; init; }

    /// <summary>Takes the platform's log lines, on the main thread.</summary>
    public Action<string> Log { get; init; } = _ => { };

    /// <summary>Shows a notification outside the window; see <see cref="SystemNotifier"/>.</summary>
    public Action<Notification>? Notify { get; init; }
}
