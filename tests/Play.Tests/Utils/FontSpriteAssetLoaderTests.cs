/*
 * Renders a label whose only content is an inline sprite, and checks by its pixels that the sprite
 * shows just while its loader is enabled.
 */
namespace Brindlecove.Tellmoor.Play.Utils;

public sealed class FontSpriteAssetLoaderTests
{
    [Fact]
    public void A_label_has_its_own_inline_sprite_while_it_is_enabled()
    {
        using var game = new StageDriver();
        TestContent.OpenShipped();
        // With the general lookup finding nothing, the sprite can only come from the loader.
        Fonts.Current = Fonts.Current with { FindSprite = _ => null };
        var gem = new AssetReference<Sprite>(Fonts.SpriteKey("gem"));
        var loader = new FontSpriteAssetLoader(gem, unloadOnDisable: true);
        game.Show(new Label("<sprite name=Gem>", new TextStyle(100, Color.White)).With(loader));

        game.Step();
        Assert.True(DrawsAnything());

        loader.Enabled = false;
        Assert.False(DrawsAnything() || gem.HasLoad);

        // Disabled again before a frame has run, so a load just begun must not show its sprite
        // later.
        loader.Enabled = true;
        loader.Enabled = false;
        game.Step(2);
        Assert.False(DrawsAnything());

        bool DrawsAnything()
        {
            using var picture = game.Capture(0.1f);
            // An empty stage is of one colour.
            return picture.Pixels.Distinct().Count() > 1;
        }
    }
}
