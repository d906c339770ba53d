namespace Brindlecove.Tellmoor.Tests.Utils;

public sealed class AssetResourcesTests
{
    [Fact]
    public void The_shipped_fonts_and_inline_sprites_load_while_the_host_is_down()
    {
        using var loop = new TestLoop();
        using var cache = new TempFolder();
        using var host = new TestHost(cache.Path) { Failure = TestHost.Fault.Unavailable };
        AssetSystem.Current.Open(Repository.Content, cache.Path, host.Address);

        loop.Run(AssetResourcesInitializer.Init());

        Assert.Same(loop.Run(AssetSystem.Current.Load<Sprite>(Fonts.SpriteKey("gem"))), Fonts.Current.FindSprite("gem"));
        Assert.Null(Fonts.Current.FindSprite("nothing"));
        Assert.Empty(host.Requests);
    }

    [Fact]
    public void A_second_sprite_of_one_name_is_refused_and_a_missing_font_stops_the_start()
    {
        using var loop = new TestLoop();
        using var content = new TestContent().AddPicture("a/gem.png", labels: "tmp_sprites").AddPicture("b/Gem.png", labels: "tmp_sprites");
        content.Open();

        Assert.Throws<FileNotFoundException>(() => loop.Run(AssetResourcesInitializer.Init()));
        loop.ExpectError("Trying to register multiple font assets: b/Gem.png");
    }

    [Fact]
    public void A_label_has_its_own_inline_sprite_while_it_is_enabled()
    {
        using var game = new StageDriver();
        TestContent.OpenShipped();
        Fonts.Current = Fonts.Current with { FindSprite = _ => null };
        var gem = new AssetReference<Sprite>(Fonts.SpriteKey("gem"));
        var loader = new FontSpriteAssetLoader(gem, unloadOnDisable: true);
        game.Show(new Label("<sprite name=Gem>", new TextStyle(100, Color.White)).With(loader));

        game.Step();
        Assert.True(DrawsAnything());

        loader.Enabled = false;
        Assert.False(DrawsAnything() || gem.HasLoad);

        loader.Enabled = true;
        loader.Enabled = false;
        game.Step(2);
        Assert.False(DrawsAnything());

        bool DrawsAnything()
        {
            using var picture = game.Capture(0.1f);
            return picture.Pixels.Distinct().Count() > 1;
        }
    }
}
