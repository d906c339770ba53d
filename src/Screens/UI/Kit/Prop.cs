namespace Brindlecove.Tellmoor.UI.Kit;

/// <summary>A small colourful object of content/ui/props, such as the gem or the gift.</summary>
public sealed class Prop : Artwork
{
    public Prop(string name, float size)
        : base(KeyOf(name), Fit.Contain) => (Name, Width, Height) = (name, size, size);

    public static string KeyOf(string name) => Fonts.SpriteKey(name);
}
