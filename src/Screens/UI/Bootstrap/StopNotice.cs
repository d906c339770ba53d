/*
 * Holds the English and Russian texts for a start that failed and for a database that can't be
 * used, each with the path to show beneath them. ForFailedStart and ForDatabase build the notice,
 * and Words.In picks the language when it is displayed. The save faults share a title and a
 * reassurance through Unsaved; only the remedy differs.
 */
using Brindlecove.Tellmoor.SQLite;

namespace Brindlecove.Tellmoor.UI.Bootstrap;

/// <summary>What a <see cref="StopScreen"/> says. These texts are built in, because the text tables may be what has failed.</summary>
/// <param name="Path">The file or folder that the player should look at.</param>
public sealed record StopNotice(StopNotice.Words Title, StopNotice.Words Advice, string Path)
{
    public static readonly Words TryAgain = new("Try again", "Попробовать снова");
    public static readonly Words Quit = new("Quit", "Выйти");

    private static readonly Words CannotSave = new("Can't save your progress", "Не удаётся сохранить игру");

    /// <summary>
    /// Appended to each remedy by Unsaved. The notice for a damaged save leaves it out, since there
    /// the saved data itself is in question.
    /// </summary>
    private static readonly Words NothingLost = new(
        "Everything saved so far is safe, and you haven't paid for anything that wasn't saved.",
        "Всё сохранённое на месте, а за несохранённое ничего не списано.");

    /// <summary>
    /// The advice ends in a colon because the log folder is shown after it; keep that ending when
    /// rewording.
    /// </summary>
    public static StopNotice ForFailedStart(string logFolder) => new(
        new("The game couldn't start", "Не удалось запустить игру"),
        new(
            "Some of its files may be missing or damaged; installing it again should help. Your progress is safe. See the log in:",
            "Возможно, её файлы повреждены — тогда поможет переустановка. Ваш прогресс на месте. Подробности в журнале:"),
        logFolder);

    /// <summary>
    /// A fault without an arm of its own gets the general advice about space and write access, so a
    /// new DatabaseFault value still yields a usable notice.
    /// </summary>
    public static StopNotice ForDatabase(DatabaseFault fault, string path) => fault switch
    {
        DatabaseFault.Damaged => new(
            new("Your saved game is damaged", "Сохранение повреждено"),
            new(
                "The file below was left as it is. Put a good copy in its place, or move it away to start anew. "
                + "If you have a cloud save, signing in will then bring it back.",
                "Этот файл оставлен как есть. Замените его исправной копией или перенесите в другую папку, чтобы начать заново. "
                + "Если есть сохранение в облаке, оно вернётся после входа в аккаунт."),
            path),
        DatabaseFault.DiskFull => Unsaved(path, new("The disk is full. Free up some space.", "На диске нет места. Освободите немного.")),
        DatabaseFault.ReadOnly => Unsaved(path, new(
            "This file or its folder is read-only. Allow writing to it.", "Этот файл или его папка защищены от записи. Снимите защиту.")),
        DatabaseFault.Locked => Unsaved(path, new(
            "Another program is using this file. Close it.", "Этот файл занят другой программой. Закройте её.")),
        _ => Unsaved(path, new(
            "Check that the disk has free space and that this file can be written to.",
            "Проверьте, что на диске есть место, а этот файл доступен для записи.")),
    };

    /// <summary>
    /// Joins two full sentences with a space, so a remedy needs its own full stop: "Close it."
    /// becomes "Close it. Everything saved so far is safe, ...".
    /// </summary>
    private static StopNotice Unsaved(string path, Words remedy) =>
        new(CannotSave, new($"{remedy.English} {NothingLost.English}", $"{remedy.Russian} {NothingLost.Russian}"), path);

    public sealed record Words(string English, string Russian)
    {
        /// <summary>
        /// Languages other than Russian get the English text.
        /// </summary>
        public string In(Language language) => language == Language.Russian ? Russian : English;
    }
}
