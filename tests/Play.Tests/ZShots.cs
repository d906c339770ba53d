/*
 * Takes pictures of the daily reward, the shop, the payment sheet, the ad and the sale popup, and
 * measures how long screens take to draw. Nothing is asserted, so a test fails only when a step
 * throws, such as a tap whose target never comes. The results are files for a person to look at.
 */
using Brindlecove.Tellmoor.UI.Offers;
namespace Brindlecove.Tellmoor.Play;
public sealed class ZShots
{
    [Theory]
    [InlineData(Language.English, 2)]
    [InlineData(Language.Russian, 6)]
    public void Daily(Language l, int day)
    {
        // Day 6 also opens on the shop tab with a store that cannot be reached; other days keep
        // the default tab and store.
        using var game = Driver.Start(language: l, saved: s => s.Settings.Set("RewardDayIndex", day), tab: day == 6 ? UiConfig.MainMenuButton.Shop : null,
            setup: new Setup { Platform = new Brindlecove.Platform.Local.PlatformSettings { Store = day == 6 ? Brindlecove.Platform.Local.StoreFailure.Unreachable : default } });
        game.Pass(2); game.Screenshot($"sd-{l}-0");
        game.Tap<DailyRewardController>(); game.Pass(0.6); game.Screenshot($"sd-{l}-1");
    }

    [Fact]
    public void Timing()
    {
        using var game = Driver.Start(tab: UiConfig.MainMenuButton.Shop);
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(540, 960));
        // Lets the screen settle, then times only Present over 120 frames, not the step before it.
        // Unchanged frames are timed as well, and the drawn count tells how many needed drawing.
        void M(string n) { game.Pass(1.5); var t = new List<double>(); var drawn = 0;
          for (var i = 0; i < 120; i++) { game.Step(); if (game.Stage.NeedsDrawing) drawn++; var w = System.Diagnostics.Stopwatch.StartNew(); game.Stage.Present(surface.Canvas, .5f); t.Add(w.Elapsed.TotalMilliseconds); }
          t.Sort(); File.AppendAllText("/tmp/sr-time", $"{n} median {t[60]:F1} drawn {drawn}/120\n"); }
        // Each measurement takes whatever screen the preceding call left open, so the order
        // matters.
        M("tab"); game.Tap("299 ¤"); M("sheet"); game.CancelInStore(); game.Get<ShopPopupController>().Show(true); M("popup"); game.Tap("Watch"); M("ad");
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Russian)]
    public void Shots(Language l)
    {
        var ru = l == Language.Russian; var n = 0;
        using var game = Driver.Start(language: l, tab: UiConfig.MainMenuButton.Shop);
        void Shot() { game.Pass(1); game.Screenshot($"sr-{l}-{n++}"); }
        Shot();
        game.Tap(game.Find<Shop.UI.ShopItem>().GetPurchaseButton()); game.Pass(2);
        game.Tap("299 ¤"); Shot(); game.PayInStore();
        game.Tap(ru ? "Смотреть" : "Watch"); game.Pass(1); Thread.Sleep(500); Shot(); game.SitThroughAd();
        // Must come before the popup is shown. The property is looked up by name, so renaming it
        // breaks this only at run time, and only for Russian.
        if (ru) typeof(AppRemoteConfig).GetProperty("SaleAmount")!.SetValue(game.Get<ConfigService>().AppRemoteConfig, 50);
        game.Get<ShopPopupController>().Show(true); game.Pass(1); Shot();
    }
}
