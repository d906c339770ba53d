using System.Runtime.Versioning;
using Brindlecove.Tellmoor.App;
using Brindlecove.Tellmoor.Utils;

namespace Brindlecove.Tellmoor.Play;

/// <summary>
/// The runtime writes its profile by its path as the process ends, following what it finds there; the game clears that place first.
/// Only the clearing is run here: a start of the profile would have this test process write one as it ends.
/// </summary>
public sealed class JitProfileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestLoop _loop = new();

    public void Dispose()
    {
        _loop.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("a link to a file")]
    [InlineData("a hard link")]
    [InlineData("a FIFO")]
    [InlineData("a link in place of the cache folder")]
    [SupportedOSPlatform("linux")]
    public void The_profiles_place_is_cleared_for_the_runtime_and_what_another_program_put_there_leads_nowhere(string what)
    {
        var cache = Directory.CreateDirectory(_folder["data/Cache"]).FullName;
        var profile = Path.Combine(cache, JitProfile.FileName);
        Directory.CreateDirectory(_folder["elsewhere"]);
        var outside = _folder[$"elsewhere/{JitProfile.FileName}"];
        File.WriteAllText(outside, "another's");
        switch (what)
        {
            case "a link to a file":
                File.CreateSymbolicLink(profile, outside);
                break;
            case "a hard link":
                System.Diagnostics.Process.Start("ln", [outside, profile]).WaitForExit();
                break;
            case "a FIFO":
                System.Diagnostics.Process.Start("mkfifo", [profile]).WaitForExit();
                break;
            default:
                Directory.Delete(cache);
                Directory.CreateSymbolicLink(cache, _folder["elsewhere"]);
                break;
        }

        JitProfile.Stop(new GameFolders(_folder["data"]));

        Assert.Equal("another's", File.ReadAllText(outside));
        Assert.Null(new DirectoryInfo(cache).LinkTarget);
        Assert.False(Path.Exists(profile) || new FileInfo(profile).LinkTarget is not null);
        Assert.True(_loop.Logged(what == "a link in place of the cache folder"
            ? $"The folder {cache} was a link to {_folder["elsewhere"]}"
            : $"Deleted {profile}: the runtime writes its profile anew as the game ends"));
    }
}
