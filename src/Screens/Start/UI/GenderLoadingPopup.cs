/*
 * Builds three cards in the constructor and starts them flipping at each enabling. The portraits
 * load on the first showing, and one FlipSpriteService then serves all the cards and is kept for
 * later showings.
 */
using Brindlecove.Tellmoor.Match.UI;
namespace Brindlecove.Tellmoor.Start.UI;

/// <summary>A fan of cards that sway and turn over to the next portrait for as long as they are shown.</summary>
public sealed class GenderLoadingPopup : Node
{
    private const float SwaySeconds = 2.4f;

    private readonly AssetReference<Sprite>[] _portraits;
    private readonly CardFlipAnimation[] _flippers;
    private FlipSpriteService? _spriteService;

    /// <param name="stories">The stories whose avatars the cards go through.</param>
    public GenderLoadingPopup(params string[] stories)
    {
        _portraits = [.. stories.Select(story => new AssetReference<Sprite>($"stories/{story}/avatar.webp"))];
        // AddCard also adds the card to the node, so the middle one comes after its neighbours.
        _flippers = [AddCard(side: -1), AddCard(side: 1), AddCard(side: 0)];
    }

    protected override void OnEnable() => StartRoutine(StartFlipping);

    private async Task StartFlipping(CancellationToken hidden)
    {
        if (_spriteService is null)
        {
            await Wait.All(_portraits.Select(portrait => portrait.GetContentAsync()));
            // If the cards were hidden during loading, the service stays null and the next
            // enabling tries again.
            hidden.ThrowIfCancellationRequested();
            // Portraits without a loaded sprite are left out.
            _spriteService = new FlipSpriteService(_portraits.Select(portrait => portrait.Asset).OfType<Sprite>());
        }

        foreach (var flipper in _flippers)
            flipper.Initialize(_spriteService);
    }

    private CardFlipAnimation AddCard(int side)
    {
        // The cards are 3 to 4: the middle one is 420 by 560, the others 330 by 440.
        var width = side == 0 ? 420 : 330;
        var card = new Picture(fit: Fit.Cover) { Rotation = -9 * side, Corners = Theme.Radius, Anchor = Anchor.Center }
            .Sized(width, width * 4 / 3f);
        var animator = new Animator().Clip(CardFlipAnimation.MoveClip, () => card.Animate(SwaySeconds, Sway).Eased(Eases.Linear).Looped());
        var flipper = new CardFlipAnimation(card, animator);
        Add(card.With(animator).With(flipper));
        return flipper;

        // A phase from 0 to 1 is one full sine turn, so the loop closes without a jump. The outer
        // cards sway between -44 and -16, the middle one between -14 and 14.
        void Sway(float phase) =>
            card.Position = new Vector2(300 * side, 14 * MathF.Sin(MathF.Tau * phase + 2 * side) - 30 * Math.Abs(side));
    }
}
