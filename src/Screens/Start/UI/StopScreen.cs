namespace Brindlecove.Tellmoor.Start.UI;

/// <summary>
/// Takes the place of a game that cannot go on. It needs nothing but the fonts. The back key (Escape, the mouse's back button)
/// quits from it, as from the main screen: the chain of the back key went with the run.
/// </summary>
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

    protected override void OnEnable() => Loop.Stage.Input.BackPressed += Loop.Quit;

    protected override void OnDisable() => Loop.Stage.Input.BackPressed -= Loop.Quit;
}
