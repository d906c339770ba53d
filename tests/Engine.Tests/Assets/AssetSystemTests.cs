/*
 * Tests how records, pictures and texts are loaded by key, and the Node tool that writes the
 * catalog they are found through. The tests share the current asset system, so each one that loads
 * opens its own content first, then has a TestLoop run the load to its end.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Brindlecove.Engine.Tests.Assets;

public sealed class AssetSystemTests
{
    internal sealed record Story
    {
        public string Title { get; set; } = "untitled";
        public DayOfWeek Day { get; set; }
        public AssetReference<Sprite> Avatar { get; set; } = new();
        public AssetReference<Sprite> Cover { get; set; } = new("cover.png");
    }

    private sealed record Unlisted(string Name);

    private static AssetSystem Assets => AssetSystem.Current;

    [Fact]
    public void A_record_reads_comments_enum_names_defaults_and_references_that_load()
    {
        using var loop = new TestLoop();
        using var content = new TestContent()
            .Add("story.json", """{ /* authored */ "Day": "Friday", "Avatar": "mira/avatar.png", "Cover": null, }""")
            .AddPicture("mira/avatar.png", 6, 4)
            .Open();

        var story = loop.Run(Assets.Load<Story>("story.json"));

        // Title is absent and keeps its default, but the null given for Cover does not keep
        // cover.png: it reads as a reference that is not valid.
        Assert.Equal(("untitled", DayOfWeek.Friday, false), (story.Title, story.Day, story.Cover.IsValid));
        Assert.Equal(new Vector2(6, 4), loop.Run(story.Avatar.Load()).Size);
        // A reference is written as its bare key, the form it was read from.
        Assert.Equal("\"mira/avatar.png\"", JsonSerializer.Serialize(story.Avatar, AssetJson.Options));
    }

    [Fact]
    public void Only_a_record_that_a_generated_context_lists_is_read_also_through_a_copy_of_the_options()
    {
        // The copy must refuse an unlisted type too, and not fall back to reflection.
        var copy = new JsonSerializerOptions(AssetJson.Options);

        Assert.Equal("mira", JsonSerializer.Deserialize<Story>("""{ "Title": "mira" }""", copy)?.Title);
        Assert.Throws<NotSupportedException>(() => JsonSerializer.Deserialize<Unlisted>("{}", AssetJson.Options));
        Assert.Throws<NotSupportedException>(() => JsonSerializer.Deserialize<Unlisted>("{}", copy));
    }

    [Fact]
    public void A_picture_in_use_survives_its_release_and_is_handed_out_again()
    {
        using var loop = new TestLoop();
        using var content = new TestContent().AddPicture("a.png").Open();
        var reference = new AssetReference<Sprite>("a.png");

        // Both loads are started before either is run to its end, so they overlap on one key.
        var (first, overlapping) = (reference.Load(), Assets.Load<Sprite>("a.png"));
        var sprite = loop.Run(first);
        // Gives up this reference's hold only: its Asset turns null, while the other load still
        // yields the same sprite.
        reference.Release();

        Assert.Null(reference.Asset);
        Assert.Same(sprite, loop.Run(overlapping));
        Assert.Same(sprite, loop.Run(reference.Load()));
    }

    [Fact]
    public void A_broken_picture_fails_its_load_and_the_mended_one_loads()
    {
        using var loop = new TestLoop();
        // A PNG's signature and header take 33 bytes, so the first 80 still tell the size, but the
        // picture is cut short.
        using var content = new TestContent().Add("a.png", TestMedia.Png(64, 64)[..80]).Open();

        Assert.Throws<InvalidDataException>(() => loop.Run(Assets.Load<Sprite>("a.png")));
        // Puts a whole picture under the same key; a remembered failure would make the next load
        // throw.
        content.AddPicture("a.png");
        Assert.Equal(8, loop.Run(Assets.Load<Sprite>("a.png")).Width);
    }

    [Fact]
    public void The_catalog_tool_lists_what_the_game_loads_and_notices_a_change()
    {
        using var loop = new TestLoop();
        using var folder = new TempFolder();
        // Five files go in, and the catalog must list four: the .ink source stays out.
        foreach (var key in new[] { "texts/ui.csv", "config/ads.json", "stories/a/one.ink", "stories/a/photos/sea.webp", "audio/a.ogg" })
            SafeFile.Write(folder[key], "a\r\nb"u8);

        Assert.Equal(0, RunTool(folder.Path));
        Assets.Open(folder.Path);

        Assert.Equal("a\r\nb", loop.Run(Assets.Load<TextAsset>("texts/ui.csv")).Text);
        Assert.Equal(Assets.Catalog.Hash, File.ReadAllText(folder[AssetCatalog.HashFileName]).Trim());
        // Entries come sorted by key, not in the order written; the photo has no labels, hence
        // nothing after its colon.
        Assert.Equal(
            ["audio/a.ogg:default", "config/ads.json:highPriority", "stories/a/photos/sea.webp:", "texts/ui.csv:bootstrap shipped"],
            Assets.Catalog.Entries.Select(entry => $"{entry.Key}:{string.Join(' ', entry.Labels)}"));
        // The script and the C# code must hash the same bytes alike.
        Assert.All(Assets.Catalog.Entries, entry => Assert.Equal(CatalogEntry.HashOf("a\r\nb"u8), entry.Hash));

        Assert.Equal(0, RunTool("--check", folder.Path));
        // One added space is enough to turn the check's exit code from 0 to 1.
        File.AppendAllText(folder["config/ads.json"], " ");
        Assert.Equal(1, RunTool("--check", folder.Path));
    }

    /// <summary>
    /// Needs node on the PATH; the exit code is the whole result.
    /// </summary>
    private static int RunTool(params string[] arguments)
    {
        var start = new ProcessStartInfo("node", [Path.Combine(Repository.Root, "tools/content/catalog.mjs"), .. arguments]);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        using var node = Process.Start(start)!;
        node.WaitForExit();
        return node.ExitCode;
    }
}
