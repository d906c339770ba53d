/*
 * An overlay with a line of text and a fan of portraits, raised by Show and dropped by Close. The
 * three sets of cards share one place, and each builds its GenderLoadingPopup through a loader.
 */
using Brindlecove.Tellmoor.Core.GenderLoading;

namespace Brindlecove.Tellmoor.Start.UI;

public sealed class GenderLoading : Box, IGenderLoading
{
    private readonly Label _title = new Label("", Theme.Title).Centered().AsLiteral();
    private readonly Node _girls = Cards("noor", "ines", "mira", "runa", "vera");
    private readonly Node _men = Cards("jun", "felix", "theo", "ravi", "caspar");
    private readonly Node _menAndGirls = Cards("theo", "jun", "mira", "noor", "felix");

    public GenderLoading()
        : base(Theme.Ground)
    {
        Active = false;
        Add(new HeartWallpaper().With(new AnimatedBackground()));
        Add(new Column(Theme.Margin, Alignment.Center)
        {
            new Node { _girls, _men, _menAndGirls }.Tall(640),
            _title.Inset((Theme.Margin, 0)),
            new LoadingRing().At(Anchor.Center),
        });
        // Keeps the back key from reaching what lies under the overlay while it loads.
        Add(new BackKeyBlocker());
    }

    public void Show(string description, GenderContent gender)
    {
        _title.Text = description;
        _girls.Active = gender == GenderContent.Girl;
        _men.Active = gender == GenderContent.Man;
        // Derived from the other two, so exactly one set is on whatever the value: Bisexual, for
        // one, gives the mixed cards.
        _menAndGirls.Active = !_girls.Active && !_men.Active;
        // Comes last, so the overlay appears with its text and cards already chosen.
        Active = true;
    }

    public void Close() => Active = false;

    // Most dates open too fast for the overlay, so its cards are built only when they are first shown.
    private static Node Cards(params string[] stories) => new Node().With(new AssetOnAwakeLoader(() => new GenderLoadingPopup(stories)));
}
