/*
 * Checks the order in which FfmpegProgram.Find searches, by laying small scripts in folders under
 * a temporary one and comparing the path it returns. The game's folder, the path and the install
 * folders are all handed in as arguments, so a test case can arrange them freely.
 */
namespace Brindlecove.Engine.Tests.Video;

public sealed class FfmpegProgramTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <param name="present">
    /// Where a program of that name lies: "game", "first" and "second" on the path, "installed" where a package manager puts it, which
    /// is not on the path, "not-runnable" in the game.
    /// </param>
    [Theory]
    [InlineData("game first second", "game")]
    [InlineData("first second", "first")]
    [InlineData("second", "second")]
    [InlineData("second installed", "second")]
    [InlineData("installed", "installed")]
    [InlineData("not-runnable second", "second")]
    [InlineData("", null)]
    public void The_one_beside_the_game_comes_before_the_path_and_the_path_before_the_installed_one(string present, string? found)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows() && present.Contains("not-runnable"), "Windows has no execute bit.");
        foreach (var place in present.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            PutProgram(place == "not-runnable" ? "game" : place, runnable: place != "not-runnable");
        // The empty entry between the two folders must not stop the search, or "second" would not
        // be found.
        var path = string.Join(Path.PathSeparator, _folder["first"], "", _folder["second"]);

        var program = FfmpegProgram.Find(_folder["game"], path, [_folder["installed"]]);

        // When nothing is found, the bare file name comes back instead of a full path.
        Assert.Equal(found is null ? FfmpegProgram.FileName : Path.Combine(_folder[found], FfmpegProgram.FileName), program);
    }

    private void PutProgram(string folder, bool runnable)
    {
        var path = Path.Combine(Directory.CreateDirectory(_folder[folder]).FullName, FfmpegProgram.FileName);
        File.WriteAllText(path, $"#!/bin/sh\necho {folder}\n");
        // Without the execute bit the file exists but cannot be run, and the search must go on:
        // "not-runnable second" gives the program in "second".
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, runnable ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead);
    }
}
