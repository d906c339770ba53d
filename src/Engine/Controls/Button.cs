namespace Brindlecove.Engine.Controls;

/// <summary>A box that can be clicked. It has no look but the fill and the children that it is given.</summary>
public class Button(Action? onClick = null) : Pressable
{
    public event Action? Clicked = onClick;

    protected override void OnClick() => Clicked?.Invoke();
}
