/*
 * Builds what the stop screen shows: a title, advice and a path, each text carried as an English
 * and Russian pair. The factories cover a start that threw, a database fault, a save or folder
 * already in use, and a data folder that cannot be written to. For a failed start, CauseOf
 * searches the stack traces to choose the advice; for a database fault the caller passes the kind,
 * and Unsaved joins a shared reassurance to the remedy where it applies. The language is picked
 * only when a text is read, so one notice serves both.
 */
using System.Diagnostics;
using Brindlecove.Tellmoor.SQLite;

namespace Brindlecove.Tellmoor.Start.UI;

/// <summary>What a <see cref="StopScreen"/> says. These texts are built in, because the text tables may be what has failed.</summary>
/// <param name="Path">The file or folder that the player should look at.</param>
public sealed record StopNotice(StopNotice.Words Title, StopNotice.Words Advice, string Path)
{
    public static readonly Words TryAgain = new("Try again", "Попробовать снова");
    public static readonly Words Quit = new("Quit", "Выйти");

    private static readonly Words CannotStart = new("The game couldn’t start", "Не удалось запустить игру");

    private static readonly Words CannotSave = new("Can’t save your progress", "Не удаётся сохранить игру");

    /// <summary>
    /// Unsaved puts this after a remedy, so it has to read as sentences of its own in both
    /// languages.
    /// </summary>
    private static readonly Words NothingLost = new(
        "Everything saved so far is safe, and you haven’t paid for anything that wasn’t saved.",
        "Всё сохранённое на месте, а за несохранённое ничего не списано.");

    /// <summary>Says what failed as far as the failure shows it: the game's own files, the saved game, or neither.</summary>
    /// <param name="dataFolder">Holds the saved game and the log folder.</param>
    public static StopNotice ForFailedStart(Exception error, string dataFolder, string logFolder) => CauseOf(error) switch
    {
        Cause.Content => new(
            CannotStart,
            new(
                "One of its own files is missing or damaged, and installing the game again should mend that. Your progress is kept "
                + "apart from those files and is safe. The log names the file:",
                "Одного из её файлов нет или он повреждён — переустановка игры это исправит. Ваш прогресс хранится отдельно "
                + "от этих файлов и цел. Какой это файл, сказано в журнале:"),
            logFolder),
        Cause.SavedGame => new(
            new("Your saved game can’t be read", "Не удаётся прочитать сохранение"),
            new(
                "Something in it is damaged, so installing the game again won’t help. The log says what it is. Put a good copy of "
                + "the saved game in its place, or move it away to start anew: if you have a cloud save, signing in will then "
                + "bring it back. The saved game and the log are in this folder:",
                "Часть его повреждена, так что переустановка не поможет. Что именно — сказано в журнале. Замените сохранение "
                + "исправной копией или перенесите его в другую папку, чтобы начать заново: если есть сохранение в облаке, "
                + "оно вернётся после входа в аккаунт. И сохранение, и журнал — в этой папке:"),
            dataFolder),
        _ => new(
            CannotStart,
            new(
                "It ran into a fault that it did not expect. What happened is in the log in:",
                "Игра столкнулась с непредвиденной ошибкой. Что произошло, сказано в журнале:"),
            logFolder),
    };

    /// <summary>
    /// Damaged and Gone write their advice out whole, because the promise in NothingLost that
    /// everything saved is safe would not hold for a file that is damaged or missing. Gone
    /// therefore repeats only the part about payments. The other kinds pass just their remedy to
    /// Unsaved, and a kind without an arm gets the general advice about space and write access.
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
        DatabaseFault.Gone => new(
            CannotSave,
            new(
                "The saved game below, or its folder, was deleted or moved while the game ran. Put it back where it was, then try "
                + "again; without it, trying again starts a new game. You haven’t paid for anything that wasn’t saved.",
                "Сохранение или его папку удалили или перенесли, пока шла игра. Верните его на место и попробуйте снова; "
                + "без него игра начнётся заново. За несохранённое ничего не списано."),
            path),
        DatabaseFault.Locked => Unsaved(path, new(
            "Another program is using this file. Close it.", "Этот файл занят другой программой. Закройте её.")),
        _ => Unsaved(path, new(
            "Check that the disk has free space and that this file can be written to.",
            "Проверьте, что на диске есть место, а этот файл доступен для записи.")),
    };

    /// <summary>The saved game in the data folder is the very file of another folder's, and the game playing on that one has it.</summary>
    public static StopNotice ForSaveInUse(string path) => new(
        new("Your saved game is already open", "Сохранение уже открыто"),
        new(
            "The game is running on another data folder that holds this same file, and it is playing this saved game now. "
            + "Close that game, then try again. The file:",
            "Игра уже запущена с другой папкой данных, в которой лежит этот же файл, и сейчас играет с этим сохранением. "
            + "Закройте её и попробуйте снова. Файл:"),
        path);

    /// <summary>
    /// Differs from ForSaveInUse in what is shared: here it is the data folder itself, there one
    /// file that two folders hold. So this one shows the folder, and that one the file.
    /// </summary>
    public static StopNotice ForRunningGame(string dataFolder) => new(
        new("The game is already running", "Игра уже запущена"),
        new(
            "Another window of the game is playing on this data folder. Go on in that one, or close it and try again here. The folder:",
            "С этой папкой данных уже играет другое окно игры. Продолжайте в нём или закройте его и попробуйте снова здесь. Папка:"),
        dataFolder);

    /// <summary>The data folder cannot be made, or written to.</summary>
    public static StopNotice ForUnwritableFolder(string dataFolder) => new(
        CannotStart,
        new(
            "It can’t make or write to the folder that keeps your saved game: a file may stand in its place, or the folder or its "
            + "disk may be read-only. Make it a folder that can be written to, then try again. The folder:",
            "Она не может создать папку, где хранится сохранение, или записывать в неё: возможно, на её месте лежит файл или папка "
            + "либо её диск защищены от записи. Сделайте её папкой, доступной для записи, и попробуйте снова. Папка:"),
        dataFolder);

    /// <summary>
    /// The code that threw tells which it was: of the innermost exception first, since a wrapper is thrown by whoever caught the
    /// cause, the first of the game's readers on the way out from where it was thrown.
    /// </summary>
    private static Cause CauseOf(Exception error)
    {
        // Inserting each cause at the front reverses the chain: if A wraps B and B wraps C, the
        // list ends as C, B, A.
        var chain = new List<Exception>();
        for (Exception? cause = error; cause is not null; cause = cause.InnerException)
            chain.Insert(0, cause);

        // Within one exception the frames run from the throw outwards, and those that belong to no
        // reader are passed over. If System.IO throws under a method of Brindlecove.Engine.Assets,
        // its own frames match nothing and the Assets frame then gives Content. If a SQLite frame
        // lies nearer the throw than an Assets one, the answer is SavedGame. An exception that was
        // never thrown has no frames and adds nothing.
        foreach (var frame in chain.SelectMany(cause => new StackTrace(cause).GetFrames()))
        {
            // By name: a native build keeps no reflection metadata for the libraries' methods.
            var reader = DiagnosticMethodInfo.Create(frame)?.DeclaringTypeName ?? "";
            // Both tests are needed, since the match is from the start of the name:
            // "Brindlecove.Tellmoor.SQLite.X" does not start with "SQLite.". A frame without
            // method information has the empty name and fits neither.
            if (IsIn(reader, "SQLite") || IsIn(reader, "Brindlecove.Tellmoor.SQLite"))
                return Cause.SavedGame;
            if (IsIn(reader, "Brindlecove.Engine.Assets") || IsIn(reader, "Brindlecove.Ink"))
                return Cause.Content;
        }

        // Reached when no frame in the whole chain belongs to a reader; ForFailedStart then uses
        // its last arm, which blames neither the files nor the save.
        return Cause.Unknown;
    }

    /// <summary>
    /// The added dot makes the match end at a whole namespace: for "SQLite", the name
    /// "SQLite.Reader" fits but "SQLiteTools.Reader" does not. Ordinal comparison keeps the
    /// player's culture out of it.
    /// </summary>
    private static bool IsIn(string typeName, string space) => typeName.StartsWith(space + ".", StringComparison.Ordinal);

    /// <summary>
    /// Joins the texts language by language with a space between, so for a locked file the English
    /// advice reads "Another program is using this file. Close it." and goes on with "Everything
    /// saved so far is safe".
    /// </summary>
    private static StopNotice Unsaved(string path, Words remedy) =>
        new(CannotSave, new($"{remedy.English} {NothingLost.English}", $"{remedy.Russian} {NothingLost.Russian}"), path);

    private enum Cause
    {
        Unknown,
        Content,
        SavedGame,
    }

    public sealed record Words(string English, string Russian)
    {
        /// <summary>
        /// Any language other than Russian gets the English text, so a further game language needs
        /// no change here to show something readable.
        /// </summary>
        public string In(Language language) => language == Language.Russian ? Russian : English;
    }
}
