namespace Brindlecove.Tellmoor.App;

internal sealed class TitleScene : Scene
{
    public TitleScene(Sprite picture) => Add(
    [
        new Picture(picture, Fit.Cover),
        new Label("Tellmoor", new TextStyle(168, Color.White, Bold: true)).At(Anchor.Top).Inset(new Insets(Top: 400)),
    ]);
}
