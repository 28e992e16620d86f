using Pellowyn.Abstract;
using Pellowyn.Ads.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Input.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Gameplay;
using Pellowyn.UI.Overlays.Abstract;
using Pellowyn.UI.Victory;

namespace Pellowyn.UI.Shop;

/// <summary>Hosts the shop inside a stage, over the board or the victory screen, and undoes what opening it changed.</summary>
public sealed class ShopWrapper : View
{
    private readonly Lifetime _lockLifetime = new();

    /// <summary>Brings back what the open shop has replaced; none while it is closed or closing.</summary>
    private Action? _restore;

    public required AdsConfig AdsConfig { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<IPauseService> PauseProvider { private get; init; }

    public required IProvider<IInteractionService> InteractionProvider { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required IProvider<IOverlayService> OverlayProvider { private get; init; }

    public required IProvider<IAdsService> AdsProvider { private get; init; }

    public required ShopView ShopView { private get; init; }

    public required Button CloseBtn { private get; init; }

    /// <summary>All of the screen that lies behind the shop.</summary>
    public required Button CloseBackground { private get; init; }

    /// <summary>Up with the shop, so that the back press that closes it doesn't also open the pause popup.</summary>
    public required Shield Shield { private get; init; }

    protected override void OnFirstFrame()
    {
        ShopView.SetActive(false);
        var model = new ShopViewModel(AdsConfig, SaveProvider.Get(), AdsProvider.Get(), isInsideWrapper: true);
        ShopView.Initialize(model.AddTo(this));
        _lockLifetime.AddTo(this);
        Streams.Merge(CloseBtn.Clicks, CloseBackground.Clicks).Subscribe(CloseShop).AddTo(this);

        var uiService = UIProvider.Get();
        var gameplay = uiService.GetView<GameplayView>()
            ?? throw new InvalidOperationException("The stage has no in-level screen.");
        var boosterRequests = uiService.GetAllViews<BoosterButtonView>().Select(button => button.RequestShop);
        Streams.Merge([.. boosterRequests, gameplay.RequestShop]).Subscribe(tab => OpenShopGameplay(tab, gameplay)).AddTo(this);
        if (uiService.GetView<VictoryView>() is { } victory)
        {
            victory.RequestShop.Subscribe(tab => OpenShopVictory(tab, victory)).AddTo(this);
        }
    }

    protected override void OnFrame()
    {
        if (Shield.IsBackHeld)
        {
            CloseShop();
        }
    }

    private static void CloseShopVictory(VictoryView victory) => victory.Reappear().Forget();

    private void OpenShopGameplay(int tab, GameplayView gameplay)
    {
        PauseProvider.Get().Pause();
        InteractionProvider.Get().LockDuring(_lockLifetime);
        gameplay.Hide().Forget();
        OverlayProvider.Get().ShowBackground();
        OpenShop(tab, restore: () => CloseShopGameplay(gameplay));
    }

    private void CloseShopGameplay(GameplayView gameplay)
    {
        PauseProvider.Get().Resume();
        OverlayProvider.Get().HideBackground();
        gameplay.Show().Forget();
        _lockLifetime.Reset();
    }

    private void OpenShopVictory(int tab, VictoryView victory)
    {
        victory.Hide().Forget();
        OpenShop(tab, restore: () => CloseShopVictory(victory));
    }

    private void OpenShop(int tab, Action restore)
    {
        _restore = restore;
        ShopView.OpenTab(tab);
        ShopView.SetActive(true);
        ShopView.Show().Forget();
    }

    private void CloseShop()
    {
        if (_restore is { } restore)
        {
            _restore = null;
            restore();
            ShopView.Hide().Then(() => ShopView.SetActive(false)).Forget();
        }
    }
}
