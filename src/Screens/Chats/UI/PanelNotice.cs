namespace Brindlecove.Tellmoor.Chats.UI;

/// <summary>The upper part of a panel under the chat: a picture beside a few lines.</summary>
internal sealed class PanelNotice : Row
{
    public const float PictureSize = 128;

    public PanelNotice(Node picture, params Node[] lines)
        : base(32) => Add([picture, new Column(2) { lines }.Growing()]);
}
