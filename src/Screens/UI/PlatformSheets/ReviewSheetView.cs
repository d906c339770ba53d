/*
 * Takes a star rating and an optional comment, and hands both to the sheet. A tap on a star goes
 * through Rate, which holds the rating, repaints the row and decides whether submitting is
 * possible.
 */
using Brindlecove.Platform.Local;

namespace Brindlecove.Tellmoor.UI.PlatformSheets;

public sealed class ReviewSheetView : SheetView
{
    private readonly Icon[] _stars = [.. Enumerable.Range(0, ReviewSheet.MaxStars).Select(_ => new Icon("star", 104))];
    private readonly InputBox _comment = new();
    private readonly PillButton _submit;
    private int _rating;

    public ReviewSheetView(ReviewSheet sheet)
        : base("star-fill", "Local review")
    {
        AddHeading("Rate Tellmoor", "review_sheet_note", sheet.Close);
        _submit = Buttons.Secondary("Submit review", () => sheet.Submit(_rating, _comment.Field.Text));
        _comment.Field.Submitted += _submit.Click;
        Content.Add(
        [
            new Row(Theme.Gap, Alignment.Center) { _stars.Select((star, index) => StarButton(star, index + 1)) },
            new Column(Theme.SmallGap) { new Caption("Comment (optional)", Theme.Small), _comment },
            _submit,
        ]);
        // Comes after _submit is assigned, since Rate sets its state; the sheet opens with no star
        // filled and the button off.
        Rate(0);
    }

    private Node StarButton(Icon star, int rating) => new Button(() => Rate(rating)) { star }.Sized(136).Named($"Star {rating}");

    private void Rate(int rating)
    {
        (_rating, _submit.Interactable) = (rating, rating > 0);
        // The index counts from 0 and the rating from 1, so a rating of 3 fills stars 0, 1 and 2.
        foreach (var (index, star) in _stars.Index())
            (star.Symbol, star.Fill) = index < rating ? ("star-fill", Theme.Gold) : ("star", Theme.Muted);
    }
}
