/*
 * Runs AssetResourcesInitializer.Init on a test loop and looks at the fonts and inline sprites it
 * leaves behind. One case opens the repository's own content against a host that fails, the other
 * opens made-up content with two clashing pictures and no font.
 */
namespace Brindlecove.Tellmoor.Tests.Utils;

public sealed class AssetResourcesTests
{
    [Fact]
    public void The_shipped_fonts_and_inline_sprites_load_while_the_host_is_down()
    {
        using var loop = new TestLoop();
        using var cache = new TempFolder();
        using var host = new TestHost(cache.Path) { Failure = TestHost.Fault.Unavailable };
        AssetSystem.Current.Open(Repository.Content, new FolderRoot(cache.Path, GameLog.Information), host.Address);

        loop.Run(AssetResourcesInitializer.Init());

        Assert.Same(loop.Run(AssetSystem.Current.Load<Sprite>(Fonts.SpriteKey("gem"))), Fonts.Current.FindSprite("gem"));
        Assert.Null(Fonts.Current.FindSprite("nothing"));
        // An empty request list shows that the start did not even try the host, so its failure
        // cannot have been papered over.
        Assert.Empty(host.Requests);
    }

    [Fact]
    public void A_second_sprite_of_one_name_is_refused_and_a_missing_font_stops_the_start()
    {
        using var loop = new TestLoop();
        // The two names differ in folder and case alone, so the expected clash shows that sprites
        // are keyed by bare file name, ignoring case.
        using var content = new TestContent().AddPicture("a/gem.png", labels: "tmp_sprites").AddPicture("b/Gem.png", labels: "tmp_sprites");
        content.Open();

        Assert.Throws<FileNotFoundException>(() => loop.Run(AssetResourcesInitializer.Init()));
        loop.ExpectError("Trying to register multiple font assets: b/Gem.png");
    }
}
