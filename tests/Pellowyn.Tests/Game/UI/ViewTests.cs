using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Extensions;
using Pellowyn.Playtest.Hosting;
using Pellowyn.UI;

namespace Pellowyn.Tests.Game.UI;

public sealed class ViewTests
{
    [Fact]
    public void AShowTakesAsLongAsItsAnimationAndOnlyTheLastOneIsReported()
    {
        using var game = SavedGames.InMenu();
        var view = CreateView();
        view.Show().Forget();
        game.Wait(1);
        view.Show().Forget();
        game.Wait(1.45);
        Assert.Equal(ViewState.Hidden, view.State.Value);

        game.Wait(0.1);

        Assert.Equal(ViewState.Shown, view.State.Value);
        Assert.Single(game.Events("windowOpened"), report => report["windowName"] == nameof(Popup));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void HidingOrDestroyingCallsOffAShow(bool isDestroyed)
    {
        using var game = SavedGames.InMenu();
        var view = CreateView();
        var hasFinished = false;
        view.Show().Then(() => hasFinished = true).Forget();
        game.Wait(1);
        (isDestroyed ? view.SceneObject.Destroy : (Action)(() => view.Hide().Forget()))();
        game.Wait(2);

        Assert.False(hasFinished);
        Assert.Equal(ViewState.Hidden, view.State.Value);
    }

    [Fact]
    public void TheRegistryFindsTheEarliestLiveViewOfExactlyThatClass()
    {
        using var game = SavedGames.InMenu();
        var ui = game.Providers.UI.Get();
        var (first, second) = (CreateView(), CreateView());
        ui.RegisterView(first);
        ui.RegisterView(second);
        ui.RegisterView(first);
        Assert.Same(first, ui.GetView<Popup>());
        Assert.Null(ui.GetView<View>());
        Assert.Null(ui.CreateView<Popup>());

        first.SceneObject.Destroy();
        game.Step();

        Assert.Equal([second], ui.GetAllViews<Popup>());
    }

    [Fact]
    public void TheOverlayFlagFollowsOnlyShowsAndHidesThatFinish()
    {
        using var game = SavedGames.InMenu();
        var overlays = game.Providers.Overlay.Get();
        List<bool> flags = [];
        overlays.IsOverlayEnabled.Changes.Subscribe(flags.Add);

        overlays.ShowBackground();
        overlays.HideBackground();
        game.Wait(1);
        overlays.ShowBackground();
        game.Wait(1);
        game.Providers.Loading.Get().LoadMeta(openLevels: false);
        game.Wait(1);

        Assert.Equal([false, true, false], flags);
    }

    [Fact]
    public void ALoaderShowThatIsOvertakenStillEndsWellForItsCaller()
    {
        using var game = SavedGames.InMenu();
        var overlays = game.Providers.Overlay.Get();
        List<string> ended = [];

        overlays.ShowLoader().Then(() => ended.Add("first")).Forget();
        game.Step();
        overlays.ShowLoader().Then(() => ended.Add("second")).Forget();
        game.Wait(1);

        Assert.Equal(["first", "second"], ended);
        Assert.True(overlays.IsOverlayEnabled.Value);
    }

    [Fact]
    public void ABadgeIsLitByAnyConditionOrNestedBadge()
    {
        using var host = new HeadlessHost();
        ReactiveProperty<bool> inner = new(false), own = new(false), later = new(false);
        var nested = SceneObject.Create("Nested").Add(new AlertView());
        var badge = SceneObject.Create("Badge").Add(new AlertView { NestedAlerts = [nested] });
        nested.Bind(inner);
        badge.Bind(own);
        List<bool> seen = [];

        foreach (var condition in new[] { inner, own, inner, own, own })
        {
            condition.Value = !condition.Value;
            seen.Add(badge.SceneObject.IsActive);
        }

        badge.UnbindAll();
        badge.Bind(later);
        seen.Add(badge.SceneObject.IsActive);

        Assert.Equal([true, true, true, false, true, false], seen);
    }

    [Theory]
    [InlineData(false, 80)]
    [InlineData(true, 40)]
    public void APanelKeepsOutOfTheNotch(bool isHalved, float inset)
    {
        using var game = SavedGames.InMenu();
        game.Device.SafeArea = new Rect(default, new(Screen.Width, Screen.Height - 80));
        var panel = game.Providers.UI.Get().Canvas.SceneObject.AddBox("Panel", Place.Fill());

        panel.Add(new SafeAreaFitter { UIProvider = game.Providers.UI, Target = panel.Transform, HalfAdjustment = isHalved });

        Assert.Equal(new Rect(default, new(Screen.Width, Screen.Height - inset)), panel.Transform.WorldRect);
    }

    private static Popup CreateView()
    {
        var root = SceneObject.Create("Popup");
        var animator = root.Add(new Animator())
            .Add(new AnimatorState("Hide", 0.2f, _ => { }))
            .Add(new AnimatorState("Show", 1.5f, _ => { }));
        return root.Add(new Popup { Animator = animator, SendsAnalytics = true });
    }

    private sealed class Popup : View;
}
