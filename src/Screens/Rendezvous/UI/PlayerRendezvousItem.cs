namespace Brindlecove.Tellmoor.Rendezvous.UI;

/// <summary>The player's bubble.</summary>
public sealed class PlayerRendezvousItem() : RendezvousItem(Theme.Player, Theme.Text, showSeconds: 0.1f)
{
    /// <summary>The bubble repeats an answer that was picked on the buttons, so the script has moved past it already.</summary>
    public bool IsChoiceAnswer { get; private set; }

    public Task Show(string text, bool isChoiceAnswer)
    {
        IsChoiceAnswer = isChoiceAnswer;
        return Show(text);
    }

    public override Task Hide()
    {
        IsChoiceAnswer = false;
        return base.Hide();
    }
}
