/*
 * Presents a story's picture, genres and description with a buy button, but holds no purchase
 * logic. A tap runs the onBuy action, and the view reports back through the purchase notifier,
 * whose two events both destroy the popup. The price is fixed at opening, so a changed price
 * closes the popup instead of updating it. Only the countdown and the affordability of the button
 * follow events while it is open.
 */
using Brindlecove.Tellmoor.Catalog.UI;
using Brindlecove.Tellmoor.Core.Configs;
using Brindlecove.Tellmoor.PaidStories.UI;
using Brindlecove.Tellmoor.Shop.UI.Offers;

namespace Brindlecove.Tellmoor.Shop.UI.PaidStories;

/// <summary>All about a paid story. It shows the figures of the view that opened it, buys through that view, and goes with it.</summary>
public sealed class OfferPaidStoryInfoPopup : Node
{
    private readonly IOfferTimerProvider _timerProvider;
    private readonly IOfferPurchaseNotifier _purchaseNotifier;
    private readonly IPlayer _player;
    private readonly TopUpButton _topUp;
    private readonly PriceTag _buyButton;
    private readonly SaleTimer _timer = new();
    private readonly int _price;

    public OfferPaidStoryInfoPopup(
        OfferPaidStoryInfo info, Action onBuy, IOfferTimerProvider timerProvider, IOfferPurchaseNotifier purchaseNotifier,
        IPlayer player, ILocalization loc, GenreItem.Factory genreFactory, TellmoorPlayer avatarPlayer, TopUpButton topUp)
    {
        (_timerProvider, _purchaseNotifier, _player, _topUp, _price) = (timerProvider, purchaseNotifier, player, topUp, info.Price);
        _buyButton = new PriceTag(info.IsGems, hasCaption: true) { PriceText = info.PriceText, OldPriceText = info.OldPriceText };
        _buyButton.Clicked += onBuy;
        // TimerChanged tells only of later changes, so the current text is copied here, or the
        // countdown would stay blank until the next one.
        _timer.Text = info.IsSale ? timerProvider.CurrentTimerText : "";

        Add(new PicturePopup(
            new PaidStoryPortrait(info.Info, avatarPlayer)
            {
                new SaleItem().Set(badge => badge.SetSale(-info.SalePercent)).At(Anchor.TopLeft).Inset(40),
                _timer.At(Anchor.Bottom).Inset(Theme.Gap),
            },
            Destroy,
            new Title(info.StoryConfig.GetOfferHeader(loc)),
            new GenresContainer(player, genreFactory, Alignment.Center).Set(chips => chips.SetGenres(info.StoryConfig.Tags)),
            new Paragraph(info.StoryConfig.GetOfferDescription(loc)),
            _buyButton,
            topUp));
    }

    protected override void OnEnable()
    {
        _timerProvider.TimerChanged += UpdateTimerText;
        _purchaseNotifier.OnCompleted += Destroy;
        _purchaseNotifier.OnWithdrawn += Destroy;
        _player.OnGemsChanged += GemsChangedHandler;
        // The balance may have changed while nothing was subscribed, and on the first enabling the
        // button has no affordability state yet.
        SetActiveBuyButton();
    }

    /// <summary>
    /// Must mirror OnEnable. A subscription left behind would let the view or the player call into
    /// a popup that is gone.
    /// </summary>
    protected override void OnDisable()
    {
        _timerProvider.TimerChanged -= UpdateTimerText;
        _purchaseNotifier.OnCompleted -= Destroy;
        _purchaseNotifier.OnWithdrawn -= Destroy;
        _player.OnGemsChanged -= GemsChangedHandler;
    }

    private void UpdateTimerText(string timerText) => _timer.Text = timerText;

    private void GemsChangedHandler(int gems, int change) => SetActiveBuyButton();

    private void SetActiveBuyButton()
    {
        // With a price of 50, a balance of 49 shows the top-up button and 50 hides it. A story
        // sold for money has price 0, so it counts as affordable even with no gems.
        var isAffordable = _player.Gems >= _price;
        _buyButton.ApplyAffordabilityState(isAffordable);
        _topUp.Active = !isAffordable;
    }
}
