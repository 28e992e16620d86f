/*
 * Connects the challenges screen with the rest of the menu when the component is created. The
 * screen publishes requests; those for the shop go straight to the shortcuts, and those for a mode
 * go to PlayChallenge, which picks the way to start it. The fairs have a view of their own, made
 * here only if they are unlocked, and that view feeds the alert on the challenges screen.
 */
using Pellowyn.Abstract;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Overlays.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>Sets up the menu's challenges tab and carries out what the player asks for there.</summary>
public sealed class ChallengesTab : Component
{
    /// <summary>
    /// Null unless the fairs were unlocked in OnCreated, so PlayChallenge tests it before opening
    /// the cover.
    /// </summary>
    private FairsView? _fairs;

    public required AnimalConfig AnimalConfig { private get; init; }

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required IProvider<IOverlayService> OverlayProvider { private get; init; }

    public required IProvider<ITimeRushService> TimeRushProvider { private get; init; }

    public required IProvider<IFairService> FairProvider { private get; init; }

    public required MenuTabs Tabs { private get; init; }

    public required ShopShortcuts Shortcuts { private get; init; }

    public required ChallengesView ChallengesScreen { private get; init; }

    protected override void OnCreated()
    {
        Tabs.Attach(Tabs.Challenges, ChallengesScreen);
        UIProvider.Get().RegisterView(ChallengesScreen);
        ChallengesScreen.Initialize();
        ChallengesScreen.RequestMode.SubscribeAwait(PlayChallenge).AddTo(this);
        ChallengesScreen.RequestShop.Subscribe(Shortcuts.OpenShop).AddTo(this);
        if (FairProvider.Get().IsUnlocked(out _))
        {
            InitFairs();
        }
    }

    private void InitFairs()
    {
        _fairs = UIProvider.Get().CreateRequiredView<FairsView>();

        // Behind the menu, whose counters and tab bar stay in use.
        _fairs.SceneObject.SiblingIndex = 0;
        _fairs.Initialize(new FairsViewModel(FairProvider.Get(), SaveProvider.Get(), AnimalConfig).AddTo(this));
        _fairs.RequestBack.Subscribe(Tabs.CloseCover).AddTo(this);
        // Bound here and not in the challenges screen, because both sources belong to the fairs
        // view, which may not exist.
        ChallengesScreen.FairsAlert.Bind(_fairs.IsRewardAvailable);
        ChallengesScreen.FairsAlert.Bind(_fairs.CanStart);
    }

    private async ValueTask PlayChallenge(LevelMode mode)
    {
        switch (mode)
        {
            case LevelMode.Fair when _fairs is not null:
                Tabs.OpenCover(Tabs.Challenges, _fairs);
                break;
            case LevelMode.TimeRush:
                // Awaited so that the time rush starts only once the loader's showing has ended.
                await OverlayProvider.Get().ShowLoader();
                TimeRushProvider.Get().StartTimeRush();
                break;
            default:
                // The daily and weekly series come this way; without a main menu view the request
                // is dropped.
                UIProvider.Get().GetView<MainMenuView>()?.OpenLevelsMenu(mode);
                break;
        }
    }
}
