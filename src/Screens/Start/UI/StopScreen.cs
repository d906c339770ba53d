namespace Brindlecove.Tellmoor.Start.UI;

/// <summary>Takes the place of a game that cannot go on. It needs nothing but the fonts.</summary>
public sealed class StopScreen : Popup
{
    public StopScreen(StopNotice notice, Language language, Action tryAgain)
    {
        Scrim = Theme.Ground;
        Card.Add(new Column(Theme.Gap)
        {
            new Prop("warning", 200).At(Anchor.Center),
            new Title(notice.Title.In(language)),
            new Paragraph(notice.Advice.In(language)),
            new Box(Theme.Surface, Theme.Gap) { new Label(notice.Path, Theme.SmallStrong).AsLiteral().Centered() }.Padded(Theme.Gap),
            Buttons.Primary(StopNotice.TryAgain.In(language), tryAgain).Inset(new Insets(Top: Theme.SmallGap)),
            Buttons.Quiet(StopNotice.Quit.In(language), Loop.Quit),
        });
    }
}
