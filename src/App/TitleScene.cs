/*
 * Fills the scene in its constructor, so the caller must already hold the picture's sprite.
 */
namespace Brindlecove.Tellmoor.App;

internal sealed class TitleScene : Scene
{
    public TitleScene(Sprite picture) => Add(
    [
        new Picture(picture, Fit.Cover),
        new Label("Tellmoor", Theme.Title with { Size = 168 }).At(Anchor.Top).Inset(new Insets(Top: 400)),
    ]);
}
