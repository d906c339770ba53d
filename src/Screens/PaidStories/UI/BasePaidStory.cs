using Brindlecove.Tellmoor.Offers.UI;

namespace Brindlecove.Tellmoor.PaidStories.UI;

public sealed record PaidStoryServices(
    IOfferPaidStoryService Sales, IChatService Chats, ScenarioOpener Opener, IPlayer Player, AudioService Audio, GameEvents GameEvents,
    ILocalization Loc, OfferPaidStoryInfoPopupFactory InfoPopups);

/// <summary>A view that sells a story. The first one that is shown after the story's sale has been earned starts that sale.</summary>
public abstract partial class BasePaidStory(StoryConfig config, PaidStoryServices services, bool isPopup) : Node
{
    private const string AnalyticsOfferPopupSource = "offer_popup";
    private const string AnalyticsShopSource = "shop";

    private PaidStoryStatus? _paidStoryStatus;

    /// <summary>The story was bought.</summary>
    public event Action? OnCompleted;

    public StoryConfig Config => config;

    public PaidStoryConfig PaidConfig { get; } = config.PaidConfig ?? new PaidStoryConfig();

    public bool IsSale => Config.IsSale(_paidStoryStatus);

    public int SalePercent { get; private set; }

    public PriceTag BuyButton { get; } = new(isGems: config.PaidConfig is { Gems: > 0 }, hasCaption: isPopup);

    public SaleTimer Timer { get; } = new();

    /// <summary>The price in gems that is shown; 0 for a story that is sold for money.</summary>
    public int GemsPrice { get; protected set; }

    protected PaidStoryServices Game => services;

    protected SaleItem SaleItem { get; } = new();

    /// <summary>Buys the story at the price that is shown.</summary>
    public abstract void OnPurchase();

    /// <summary>Shows the prices as they are now.</summary>
    protected abstract void SetProductData();

    /// <summary>False when the story cannot be sold, which has then been logged.</summary>
    protected virtual bool Init()
    {
        if (!Config.IsPaidScenario)
        {
            LogError($"Story {Config.StoryName} is not paid scenario", this);
            return false;
        }
        StartSale();
        return true;
    }

    protected override void OnAwake()
    {
        if (Init())
            SetProductData();
        else
            Destroy();
    }

    protected override void OnEnable()
    {
        if (_paidStoryStatus is { IsEnd: false } sale)
            StartRoutine(stop => RunSale(sale.FinallyTime, stop));
    }

    protected void ApplySale(decimal price, decimal oldPrice, string oldPriceText)
    {
        SalePercent = PaidStoryExtensions.CalcSalePercent(price, oldPrice);
        SaleItem.SetSale(-SalePercent);
        BuyButton.OldPriceText = SalePercent > 0 ? oldPriceText : "";
    }

    protected void ShowInfoHandler()
    {
        Game.InfoPopups.Create(this);
        Game.GameEvents.PaidStoryInfoPopupShown(Config.StoryName, IsSale, isPopup ? AnalyticsOfferPopupSource : AnalyticsShopSource);
    }

    /// <summary>
    /// Delivers the story, whether or not this view still exists. A bought story exists only as its chat, so that is stored
    /// in the frame of the payment; the opening can wait.
    /// </summary>
    protected async Task Completed()
    {
        BuyButton.Interactable = false;
        await Game.Chats.GetOrCreateChat(Config);
        EndSale();
        Game.Audio.PlaySound(AudioService.SoundType.PaidContent);
        OnCompleted.SafeInvoke();

        await Wait.While(() => Game.Opener.IsOpening);
        await Game.Opener.OpenChat(Config.StoryName, "paid_story");
        Destroy();
    }

    private void StartSale()
    {
        _paidStoryStatus = Game.Sales.Check(Config);
        if (_paidStoryStatus is { IsEnd: false, IsStartTimer: false } sale && !IsSale)
        {
            var seconds = PaidConfig.OfferPaidStoryConfig?.SecondTime ?? 0;
            (sale.FinallyTime, sale.IsStartTimer) = (Clock.ToLocal(Clock.UtcNow.AddSeconds(seconds)), true);
            Game.Sales.SaveOfferStatus(sale);
        }
    }

    private async Task RunSale(DateTime end, CancellationToken stop)
    {
        await Timer.CountDown(end, PaidStoryExtensions.GetCountdownText, stop);
        EndSale();
        SetProductData();
    }

    private void EndSale()
    {
        // Read anew: another view of this story may have stored the status since.
        _paidStoryStatus = Game.Sales.Check(Config);
        if (_paidStoryStatus is not { IsEnd: false } sale)
            return;
        sale.IsEnd = true;
        Game.Sales.SaveOfferStatus(sale);
    }
}
