using Pellowyn.Abstract;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.GameRuntime;
using Pellowyn.LifetimeUtil;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Overlays.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>Sets up the menu's challenges tab and carries out what the player asks for there.</summary>
public sealed class ChallengesTab : Component
{
    public required IProvider<IUIService> UIProvider { private get; init; }

    public required IProvider<IOverlayService> OverlayProvider { private get; init; }

    public required IProvider<ITimeRushService> TimeRushProvider { private get; init; }

    public required MenuTabs Tabs { private get; init; }

    public required ShopShortcuts Shortcuts { private get; init; }

    public required ChallengesView Screen { private get; init; }

    protected override void OnCreated()
    {
        Tabs.Attach(Tabs.Challenges, Screen);
        UIProvider.Get().RegisterView(Screen);
        Screen.Initialize();
        Screen.RequestMode.SubscribeAwait(PlayChallenge).AddTo(this);
        Screen.RequestShop.Subscribe(Shortcuts.OpenShop).AddTo(this);
    }

    private async ValueTask PlayChallenge(LevelMode mode)
    {
        switch (mode)
        {
            case LevelMode.TimeRush:
                await OverlayProvider.Get().ShowLoader();
                TimeRushProvider.Get().StartTimeRush();
                break;
            default:
                UIProvider.Get().GetView<MainMenuView>()?.OpenLevelsMenu(mode);
                break;
        }
    }
}
