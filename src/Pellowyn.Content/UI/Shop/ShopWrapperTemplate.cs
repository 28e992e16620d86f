/*
 * Hosts the shop outside the menu: it makes a full-screen box with a backdrop button, lets
 * `ShopTemplate` build the stall into that box, and hands the result to a `ShopWrapper` on the
 * root. The root itself isn't switched off by `Build`, only the box is.
 */
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Shop;

namespace Pellowyn.Content.UI.Shop;

/// <summary>The shop hosted in a stage: the stall over a backdrop that closes it.</summary>
internal sealed class ShopWrapperTemplate(PellowynGame game)
{
    public Template<ShopWrapper> Wrapper => new(root =>
    {
        var screen = root.AsScreen().AddBox("Shop", Place.Fill());
        // Added before the stall so that it lies behind it. The close button below goes on the
        // stall's body instead, and so slides in with it.
        var backdrop = screen.AddBox("Backdrop", Place.Fill()).Add(new Button());
        var stall = new ShopTemplate(game).Build(screen);
        return root.Add(new ShopWrapper
        {
            AdsConfig = game.Assets.Ads,
            SaveProvider = game.Providers.Save,
            PauseProvider = game.Providers.Pause,
            InteractionProvider = game.Providers.Interaction,
            UIProvider = game.Providers.UI,
            OverlayProvider = game.Providers.Overlay,
            AdsProvider = game.Providers.Ads,
            ShopView = stall.View,
            CloseBtn = stall.Body.AddButton("Close", ButtonKind.Close, Place.TopRight(84, 36).Sized(120), icon: "icons/close"),
            CloseBackground = backdrop,
            Shield = screen.Add(new Shield()),
        });
    });
}
