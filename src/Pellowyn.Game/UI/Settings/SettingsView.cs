using Pellowyn.Abstract;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;
using Pellowyn.UI.Abstract;

namespace Pellowyn.UI.Settings;

/// <summary>The settings, as a tab of the menu or as a popup: a panel that slides in and shows one of three sub-panels.</summary>
public sealed class SettingsView : View
{
    private const float Overshoot = 1.2f;
    private const float OffScreenMargin = 200;
    private const float EscapeCooldown = 0.5f;

    private readonly TaskSubject _settingsClosed = new();
    private Sequence? _switch;
    private bool _isClosingEnabled;
    private bool _isClosing;
    private float _escapeCooldown;

    public required IProvider<IUIService> UIProvider { private get; init; }

    public required MainView MainView { private get; init; }

    public required InfoView InfoView { private get; init; }

    public required LanguageSelectionView LanguageView { private get; init; }

    /// <summary>The area around the panel.</summary>
    public required Button Background { private get; init; }

    /// <summary>The part that slides; it holds the sub-panels.</summary>
    public required Transform Panel { private get; init; }

    public required float PanelMoveDuration { private get; init; }

    /// <summary>Whether the back key on the main panel quits the game.</summary>
    public bool CanCloseApp { get; set; }

    /// <summary>One value each time the player has closed the popup.</summary>
    public IAsyncEnumerable<Unit> SettingsClosed => _settingsClosed;

    private float OffScreenDistance => UIProvider.Get().Canvas.Transform.Size.Y + OffScreenMargin;

    private bool IsOnMainPanel => MainView.SceneObject.IsActive;

    public override async ValueTask Show()
    {
        Panel.AnchoredPosition = Panel.AnchoredPosition with { Y = OffScreenDistance };
        await SlideIn().WaitAsync();
        await base.Show();
    }

    public override async ValueTask Hide()
    {
        await SlideOut().WaitAsync();
        await base.Hide();
    }

    /// <summary>Turns the screen into a popup that the player can close. Call it once.</summary>
    public void EnableClosing()
    {
        _isClosingEnabled = true;
        foreach (var button in (Button[])[MainView.CloseBtn, Background])
        {
            button.SetActive(true);
            button.Clicks.Where(_ => !_isClosing).Subscribe(() => Close().Forget()).AddTo(this);
        }
    }

    /// <summary>Goes back to the main panel, or from there closes the popup.</summary>
    protected override async ValueTask Close()
    {
        if (!IsOnMainPanel)
        {
            SwitchPanels(MainView);
            return;
        }

        _isClosing = true;
        await Hide();
        _settingsClosed.OnNext();
        SetActive(false);
        _isClosing = false;
    }

    protected override void OnFirstFrame()
    {
        ShowOnly(MainView);
        Lead(MainView.InfoBtn, InfoView);
        Lead(MainView.LanguageBtn, LanguageView);
        Lead(InfoView.BackBtn, MainView);
        Lead(LanguageView.BackBtn, MainView);

        void Lead(Button button, Component panel) => button.Clicks.Subscribe(() => SwitchPanels(panel)).AddTo(this);
    }

    protected override void OnFrame()
    {
        _escapeCooldown = Math.Max(0, _escapeCooldown - Clock.Delta);
        if (_isClosing || !InputState.Current.IsBackHeld)
        {
            return;
        }

        if (!IsOnMainPanel || _isClosingEnabled)
        {
            Close().Forget();
            _escapeCooldown = EscapeCooldown;
        }
        else if (CanCloseApp && _escapeCooldown <= 0)
        {
            Device.Current.Quit();
        }
    }

    private void SwitchPanels(Component next)
    {
        _isClosing = true;
        _switch?.Kill();
        _switch = new Sequence(SceneObject)
            .Append(SlideOut())
            .Append(() => ShowOnly(next))
            .Append(SlideIn())
            .Append(() => _isClosing = false);
    }

    private void ShowOnly(Component shown)
    {
        foreach (var panel in (Component[])[MainView, InfoView, LanguageView])
        {
            panel.SetActive(panel == shown);
        }
    }

    private Tween SlideIn() => Panel.AnchoredMoveYTo(0, PanelMoveDuration).Eased(static time => Ease.OutBack(time, Overshoot));

    private Tween SlideOut() =>
        Panel.AnchoredMoveYTo(OffScreenDistance, PanelMoveDuration).Eased(static time => Ease.InBack(time, Overshoot));
}
