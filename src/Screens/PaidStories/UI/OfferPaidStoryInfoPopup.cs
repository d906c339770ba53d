using Brindlecove.Tellmoor.Offers.UI;

namespace Brindlecove.Tellmoor.PaidStories.UI;

/// <summary>All about a paid story. It shows the figures of the view that opened it, buys through that view, and goes with it.</summary>
public sealed class OfferPaidStoryInfoPopup : Node
{
    private readonly BasePaidStory _seller;
    private readonly IPlayer _player;
    private readonly TopUpButton _topUp;
    private readonly PriceTag _buyButton;
    private readonly SaleTimer _timer = new();

    public OfferPaidStoryInfoPopup(
        BasePaidStory seller, IPlayer player, ILocalization loc, GenreItem.Factory genreFactory, TellmoorPlayer avatarPlayer, TopUpButton topUp)
    {
        (_seller, _player, _topUp) = (seller, player, topUp);
        _buyButton = new PriceTag(isGems: seller.PaidConfig.Gems > 0, hasCaption: true)
        {
            PriceText = seller.BuyButton.PriceText,
            OldPriceText = seller.BuyButton.OldPriceText,
        };
        _buyButton.Clicked += seller.OnPurchase;

        var saleItem = new SaleItem().Set(badge => badge.SetSale(-seller.SalePercent));
        Add(new PicturePopup(
            new PaidStoryPortrait(seller.PaidConfig, avatarPlayer) { saleItem.At(Anchor.TopLeft).Inset(40), _timer.At(Anchor.Bottom).Inset(Theme.Gap) },
            Destroy,
            new Title(seller.Config.GetOfferHeader(loc)),
            new GenresContainer(player, genreFactory, Alignment.Center).Set(chips => chips.SetGenres(seller.Config.Tags)),
            new Paragraph(seller.Config.GetOfferDescription(loc)),
            _buyButton,
            topUp));
    }

    protected override void OnEnable() => _seller.OnCompleted += Destroy;

    protected override void OnDisable() => _seller.OnCompleted -= Destroy;

    protected override void OnLateUpdate()
    {
        _timer.Text = _seller.Timer.Text;
        _topUp.Active = _player.Gems < _seller.GemsPrice;
        _buyButton.ApplyAffordabilityState(!_topUp.Active);

        // When the sale ends, the seller goes back to the regular price; this popup must not sell at that under its old label.
        if (!_seller.IsActiveAndEnabled || _seller.BuyButton.PriceText != _buyButton.PriceText)
            Destroy();
    }
}
