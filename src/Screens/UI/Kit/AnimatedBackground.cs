namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>Scrolls the pattern of its <see cref="TiledPicture"/>, by that many tiles a second.</summary>
public sealed class AnimatedBackground(float scrollSpeed = 0.1f, float xDirection = 1, float yDirection = 1) : Behaviour
{
    protected override void OnUpdate(float deltaTime) =>
        ((TiledPicture)Node).Offset += new Vector2(-xDirection, yDirection) * scrollSpeed * deltaTime;
}
