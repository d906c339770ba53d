namespace Brindlecove.Tellmoor.Shop.UI.Rewards;

/// <summary>A gift of gems with one button that takes it. It starts hidden, and the back key does not leave it.</summary>
public abstract class GemRewardPopup : Popup
{
    protected GemRewardPopup(string prop, string titleKey, string textKey)
    {
        Active = false;
        Picture = new Prop(prop, 220);
        ConfirmButton = Buttons.Primary("Collect", ConfirmHandler);
        Card.Add(new Column(Theme.Gap) { Picture, new Title(titleKey), new Paragraph(textKey), Amount, ConfirmButton });
        Add(new BackKeyBlocker());
    }

    protected Prop Picture { get; }

    protected GemAmount Amount { get; } = new(Theme.Figure);

    protected Button ConfirmButton { get; }

    protected abstract void ConfirmHandler();

    protected void Show(int gems)
    {
        (Amount.Gems, Active) = (gems, true);
        BringToFront();
    }
}
