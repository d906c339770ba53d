/*
 * Supplies the delegates with which lists and panels create their views at run time. Each delegate
 * passes its arguments to Pure.DI as overrides, then injects the view, whose other dependencies
 * come from the composition.
 */
using Brindlecove.Tellmoor.Awards.UI;
using Brindlecove.Tellmoor.Chats.UI;
using Brindlecove.Tellmoor.Shop.UI;
using Brindlecove.Tellmoor.Shop.UI.Offers;
using Pure.DI;

namespace Brindlecove.Tellmoor.App.Installers;

/// <summary>The views' own factories: each call builds a new view with the arguments given, and the rest from the scope.</summary>
internal static class ViewFactoriesInstaller
{
    private static void Setup() => DI.Setup(nameof(ViewFactoriesInstaller), CompositionKind.Internal)
        .Bind<ChatItem.Factory>().To<ChatItem.Factory>(ctx => (chat, look) =>
        {
            // An override reaches only the injections after it, so both must stand before Inject.
            // They replace the values of their types for this item alone.
            ctx.Override(chat);
            ctx.Override(look);
            ctx.Inject(out ChatItem item);
            return item;
        })
        .Bind<TaskItem.Factory>().To<TaskItem.Factory>(ctx => taskData =>
        {
            ctx.Override(taskData);
            ctx.Inject(out TaskItem item);
            return item;
        })
        .Bind<ShopItem.Factory>().To<ShopItem.Factory>(ctx => (productId, iconIndex) =>
        {
            // The two arguments are told apart by their types, as no tag is given; two of the same
            // type would need tags.
            ctx.Override(productId);
            ctx.Override(iconIndex);
            ctx.Inject(out ShopItem item);
            return item;
        })
        .Bind<OfferMini.Factory>().To<OfferMini.Factory>(ctx => status =>
        {
            ctx.Override(status);
            ctx.Inject(out OfferMini mini);
            return mini;
        })
        .Bind<OfferPanel.Factory>().To<OfferPanel.Factory>(ctx => status =>
        {
            ctx.Override(status);
            ctx.Inject(out OfferPanel panel);
            return panel;
        });
}
