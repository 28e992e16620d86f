using Pellowyn.Abstract;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Extensions;
using Pellowyn.Input;
using Pellowyn.LifetimeUtil;
using Pellowyn.UI.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>The main menu's tab bar: a press or a swipe switches between the tabs' screens, one switch at a time.</summary>
public sealed class MenuTabs : Component
{
    private readonly Dictionary<NavigationButton, Lazy<View>> _screens = [];
    private readonly TaskSubject<Func<ValueTask>> _coverSwitches = new();
    private NavigationButton _currentScreen = null!;
    private View? _cover;
    private bool _isNavigationEnabled = true;

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required NavigationButton Shop { get; init; }

    public required NavigationButton Bestiary { get; init; }

    public required NavigationButton Home { get; init; }

    public required NavigationButton Challenges { get; init; }

    public required NavigationButton Settings { get; init; }

    public required View HomeScreen { private get; init; }

    /// <summary>The parent of the screens that are made on demand.</summary>
    public required SceneObject ScreensContainer { private get; init; }

    /// <summary>The square of the shortest drag that counts as a swipe, in pixels.</summary>
    public required float SwipeMinDistance { private get; init; }

    private List<NavigationButton> Order => field ??= [Shop, Bestiary, Home, Challenges, Settings];

    private View CurrentView => _screens[_currentScreen].Value;

    /// <summary>Gives a tab a screen that is part of the menu's template, where it starts inactive.</summary>
    public void Attach(NavigationButton tab, View screen) => _screens.Add(tab, new Lazy<View>(screen));

    /// <summary>Gives a tab a screen that is made and set up when the tab is first opened.</summary>
    public void AttachOnDemand<T>(NavigationButton tab, Action<T> setUp)
        where T : View => _screens.Add(tab, new Lazy<View>(() => CreateScreen(setUp)));

    /// <summary>The tab's screen, once it exists.</summary>
    public View? FindScreen(NavigationButton tab) =>
        _screens.GetValueOrDefault(tab) is { IsValueCreated: true } screen ? screen.Value : null;

    /// <summary>Whether the tab is the current one and its own screen is in view.</summary>
    public bool IsShowing(NavigationButton tab) => tab == _currentScreen && CurrentView.SceneObject.IsActiveInHierarchy;

    /// <summary>Puts a screen in place of the tab's own, until <see cref="CloseCover"/> or the next switch.</summary>
    public void OpenCover(NavigationButton tab, View cover) =>
        _coverSwitches.OnNext(() => IsShowing(tab) ? SwitchScreens(CurrentView, _cover = cover) : default);

    public void CloseCover() =>
        _coverSwitches.OnNext(() => IsShowing(_currentScreen) ? default : SwitchScreens(CurrentView, CurrentView));

    /// <summary>Says which tabs may be pressed; swipes are followed only while all may.</summary>
    public void Allow(Func<NavigationButton, bool> isAllowed)
    {
        _isNavigationEnabled = Order.All(isAllowed);
        Order.ForEach(tab => tab.Interactable = isAllowed(tab));
    }

    protected override void OnCreated()
    {
        _currentScreen = Home;
        Attach(Home, HomeScreen);
        Home.SelectTab();
        HomeScreen.Show().Forget();
        SubscribeNavButtons();
        new SwipeHandler(SwipeMinDistance).AddTo(this).SwipeDirection.Subscribe(ProcessSwipe).AddTo(this);
    }

    private void SubscribeNavButtons()
    {
        var tabSwitches = Order.Select(tab => tab.OnClick.Select(Func<ValueTask> (_) => () => OpenScreen(tab)));
        Streams.Merge([.. tabSwitches, _coverSwitches]).SubscribeAwait(start => start()).AddTo(this);
    }

    private async ValueTask OpenScreen(NavigationButton tab)
    {
        if (!_screens.TryGetValue(tab, out var screen))
        {
            return;
        }

        SelectTab(tab);
        if (tab != _currentScreen)
        {
            await SwitchScreens(CurrentView, screen.Value);
            _currentScreen = tab;
        }
    }

    private void SelectTab(NavigationButton selected)
    {
        selected.SelectTab();
        foreach (var other in Order.Where(tab => tab != selected))
        {
            other.DeselectTab();
        }
    }

    private async ValueTask SwitchScreens(View oldScreen, View newScreen)
    {
        var leaving = _cover is { SceneObject.IsActiveInHierarchy: true } ? _cover : oldScreen;
        await leaving.Hide();
        leaving.SetActive(false);
        newScreen.SetActive(true);
        await newScreen.Show();
    }

    private T CreateScreen<T>(Action<T> setUp)
        where T : View
    {
        var screen = UIProvider.Get().CreateRequiredView<T>();
        screen.SceneObject.SetParent(ScreensContainer);
        screen.SetActive(false);
        setUp(screen);
        return screen;
    }

    private void ProcessSwipe(int direction)
    {
        if (IsRunning && _isNavigationEnabled)
        {
            Order.ElementAtOrDefault(Order.IndexOf(_currentScreen) + direction)?.Click();
        }
    }
}
