/*
 * Tests the cloud of the local platform, where the objects of users and a JSON tree are files
 * under the folder named cloud. Each test gets a Desktop of its own, which holds the folders and
 * is disposed after it, and starts one or more platforms on it. The calls go through CloudFiles
 * and CloudTree, and the assertions then look at the exception type and at what is left on disk.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlecove.Platform.Tests;

public sealed class LocalCloudTests : IDisposable
{
    private readonly Desktop _desktop = new();

    public void Dispose() => _desktop.Dispose();

    /// <summary>
    /// The backslash and drive cases must be refused on Linux too, where both are ordinary
    /// characters of a file name.
    /// </summary>
    [Theory]
    [InlineData("", "save.db")]
    [InlineData("..", "save.db")]
    [InlineData("ann/bob", "save.db")]
    [InlineData("ann", "../bob/save.db")]
    [InlineData("ann", @"..\bob\save.db")]
    [InlineData("ann", "/etc/passwd")]
    [InlineData("ann", "C:save.db")]
    public void No_cloud_object_lies_outside_one_users_folder(string folder, string path) =>
        Assert.Throws<ArgumentException>(() => new CloudObject("", folder, path));

    [Fact]
    public async Task A_cloud_folder_that_has_gone_away_is_not_taken_for_a_missing_object()
    {
        var platform = _desktop.Start();
        await platform.CloudRuntime.CheckDependenciesAsync();
        Task Download() => platform.CloudFiles.DownloadAsync(new CloudObject("", "ann", "save.db"), _desktop["copy"]);

        await Assert.ThrowsAsync<CloudObjectNotFoundException>(Download);
        // Delete without recursion throws on a folder that holds anything, so the check and the
        // failed download must have left the cloud empty.
        Directory.Delete(_desktop["cloud"]);
        // ThrowsAsync wants the exact type, so a CloudObjectNotFoundException fails here even if
        // it derives from IOException.
        await Assert.ThrowsAsync<IOException>(Download);
        Assert.False(File.Exists(_desktop["copy"]));
    }

    [Fact]
    public async Task Installations_that_write_the_tree_at_once_lose_none_of_each_others_entries()
    {
        var platforms = Enumerable.Range(0, 4).Select(i => _desktop.Start($"data{i}")).ToList();
        await platforms[0].CloudRuntime.CheckDependenciesAsync();

        // i % 4 deals three writes to each platform, so entries race within an installation as
        // well as between them.
        await Task.WhenAll(Enumerable.Range(0, 12).Select(i => platforms[i % 4].CloudTree.SetAsync(["users", $"u{i}"], i)));

        Assert.Equal(12, Assert.IsType<JsonObject>(await platforms[0].CloudTree.GetAsync(["users"])).Count);
    }

    [Fact]
    public async Task A_write_of_the_tree_deletes_the_partial_writes_that_were_cut_off_long_ago_and_keeps_a_recent_one()
    {
        // The recent one may be another computer's write over a network share, whose hold this computer does not see.
        foreach (var (copy, age) in new[] { ("cloud/tree.json.3f0c0000000000000000000000000000.tmp", TimeSpan.FromHours(3)), ("cloud/tree.json.c4d50000000000000000000000000000.tmp", TimeSpan.FromMinutes(5)) })
        {
            _desktop.Write(copy, """{"users": {""");
            File.SetLastWriteTimeUtc(_desktop[copy], DateTime.UtcNow - age);
        }

        await _desktop.Start().CloudTree.SetAsync(["users", "ann"], 1);

        Assert.Equal([_desktop["cloud/tree.json.c4d50000000000000000000000000000.tmp"]], Directory.GetFiles(_desktop["cloud"], "*.tmp"));
    }

    [Fact]
    public async Task A_damaged_tree_is_not_written_over()
    {
        _desktop.Write("cloud/tree.json", """{"users": {"ann": """);

        await Assert.ThrowsAnyAsync<JsonException>(() => _desktop.Start().CloudTree.SetAsync(["users", "bob"], 1));

        Assert.Equal("""{"users": {"ann": """, File.ReadAllText(_desktop["cloud/tree.json"]));
    }
}
