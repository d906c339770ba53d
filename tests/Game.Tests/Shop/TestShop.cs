/*
 * Wires the purchasing service, the offer service and their counters to a local platform, all on
 * the database and clock of one TestChats. A test usually calls Sell to place an item, clicks it,
 * answers the sheet from Sheet, and steps the game so that the result reaches the item. Buy does
 * all of this at once.
 */
using Brindlecove.Platform;
using Brindlecove.Platform.Local;
using Brindlecove.Tellmoor.Offers;
using Brindlecove.Tellmoor.Shop.Purchasing;
using Brindlecove.Tellmoor.Tests.Chats;

namespace Brindlecove.Tellmoor.Tests.Shop;

/// <summary>The store and the offers over the local platform, the shipped catalogue and a game with real chats.</summary>
internal sealed class TestShop : IDisposable
{
    public TestShop(int gems = 100, params StoryConfig[] stories)
    {
        // Has to come first: the data folder, settings, clock and repositories used below all
        // belong to the game.
        Game = new TestChats(gems, stories);
        var catalog = Path.Combine(Repository.Content, "platform", "store.json");
        // Sharing the clock lets a test move the platform's time and the game's together.
        Platform = new(new LocalPlatformOptions(new AppInfo("test", "1.0.0"), Data, Data, catalog) { Time = Game.Clock });
        // The platform advances only with the game loop, so nothing from the store arrives between
        // steps.
        Game.Loop.Updating += Platform.Update;
        Store = new PurchasingService(Platform.Store, Settings, Game.Db.Manager);
        State = new OfferStateTracker(Settings, Game.Player, Game.Dates, Game.Added);
        Lots = new BuyOfferInfoStore(Settings, Store);
        Offers = new OfferService(Game.Chats, Store, Game.Db.Offers, State, Lots, new OfferDefinitionRegistry());
    }

    public TestChats Game { get; }

    public LocalPlatform Platform { get; }

    public PurchasingService Store { get; }

    public OfferStateTracker State { get; }

    public BuyOfferInfoStore Lots { get; }

    public OfferService Offers { get; }

    public ISettingsRepository Settings => Game.Db.Settings;

    /// <summary>
    /// Empty until the platform has written its first purchase, so a test can search the text
    /// without checking for the file.
    /// </summary>
    public string Ledger => Path.Combine(Data, "platform", "purchases.json") is var path && File.Exists(path) ? File.ReadAllText(path) : "";

    private string Data => Game.Db.Folders.Data;

    /// <summary>
    /// Goes through the settings file in the data folder, so it can be called again at any moment
    /// to change how the store behaves.
    /// </summary>
    public void Fail(StoreFailure failure) => new PlatformSettings { Store = failure }.Save(Data);

    /// <summary>
    /// Offers every type except the first value of the enum.
    /// </summary>
    public void LoadOffers() => Game.Run(Offers.Load(new OfferConfig
    {
        OffersData = [.. Enum.GetValues<OfferType>().Skip(1).Select(type => new OfferData { OfferType = type })],
    }));

    /// <summary>
    /// The store is initialised before the item is added, so a failure that prevents this should be
    /// set only afterwards.
    /// </summary>
    public Item Sell(string productId)
    {
        Game.Run(Store.Initialize());
        var item = new Item { ProductId = productId };
        Game.Stage.Persistent.Add(item);
        Store.AddOfferItem(item);
        return item;
    }

    /// <summary>
    /// The sheet opens some steps after the click, so this runs the loop until one is there.
    /// </summary>
    public PurchaseSheet Sheet()
    {
        Game.RunUntil(() => Platform.Sheets.Current is not null);
        return Assert.IsType<PurchaseSheet>(Platform.Sheets.Current);
    }

    public void Buy(string productId)
    {
        Sell(productId).Click();
        Sheet().Buy();
        Game.Step(2);
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// A button that is its own purchase button, so Click on it starts the purchase. It writes down
    /// what the store tells it in order, which lets a test compare the whole course of events.
    /// </summary>
    public sealed class Item : Button, IProductItem
    {
        public string ProductId { get; set; } = "";

        public List<string> Heard { get; } = [];

        public Action? Grant { get; set; }

        public void OnPurchaseStarted() => Heard.Add("started");

        public void OnPurchaseComplete(Product product)
        {
            Heard.Add($"{product.ProductId}: {product.Quantity}");
            // Runs while the store is still delivering the product, so a test can disturb the
            // saving at that very point.
            Grant?.Invoke();
        }

        public void OnPurchaseFailed(Product product, PurchaseFailure failure) => Heard.Add($"{product.ProductId}: {failure.Reason}");

        public void OnProductFetched(Product product) => Heard.Add("changed");

        public Button GetPurchaseButton() => this;
    }
}
