using Pellowyn.Abstract;
using Pellowyn.Challenge.Abstract;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Input.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Settings;

namespace Pellowyn.UI.Gameplay;

/// <summary>The popup that holds the game still; the pause button, the back key and a trip to the background open it.</summary>
public sealed class PauseView : LevelPopup
{
    /// <summary>The trigger that takes the popup out of the settings' way.</summary>
    public const string SettingsState = "MakeInvisible";

    public const string RevertSettingsState = "MakeVisible";

    private readonly Lifetime _lockLifetime = new();
    private bool _settingsOpen;
    private bool _liesOverAnotherScreen;

    public required IProvider<IPauseService> PauseProvider { private get; init; }

    public required IProvider<IInteractionService> InteractionProvider { private get; init; }

    public required IProvider<ITimeRushService> TimeRushProvider { private get; init; }

    /// <summary>Dims the defeat or the victory screen when the popup opens over one of them.</summary>
    public required SceneObject Shade { private get; init; }

    public required Button ResumeBtn { private get; init; }

    public required Button SettingsBtn { private get; init; }

    public required Button CloseBtn { private get; init; }

    protected override bool MenuWaitsForMusic => true;

    private IPauseService PauseService => PauseProvider.Get();

    // Between two scenes there is nothing to pause.
    private bool CanOpen => !PauseService.IsGamePaused.Value && LevelStateProvider.Get().State.Value != LevelStatus.None;

    public override ValueTask Show()
    {
        PauseService.Pause();
        InteractionProvider.Get().LockDuring(_lockLifetime);
        _liesOverAnotherScreen = Gameplay.CoverCount > 0;
        Shade.SetActive(_liesOverAnotherScreen);
        SceneObject.SiblingIndex = int.MaxValue;
        CoverLevel();
        Pug.Snore();
        Pug.PlaySleepAnimation();
        return base.Show();
    }

    public override ValueTask Hide()
    {
        Resume();

        // The victory screen may also have come up since the popup opened.
        if (!_liesOverAnotherScreen && Gameplay.CoverCount == 1)
        {
            UncoverLevel();
        }

        return Tasks.WhenAll(StopAudio(), base.Hide());
    }

    protected override ValueTask OnHidden()
    {
        Panel.SetActive(false);
        _lockLifetime.Reset();
        return base.OnHidden();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _lockLifetime.AddTo(this);
        Gameplay.PauseButton.Clicks.Subscribe(TryOpen).AddTo(this);
        OnChoice(ResumeBtn, () => Hide().Forget());
        OnChoice(CloseBtn, () => Hide().Forget());
        OnChoice(SettingsBtn, OpenSettings);
        LevelStateProvider.Get().State.Where(IsFinal).Subscribe(_ => DisableRestart()).AddTo(this);
    }

    protected override void OnFrame()
    {
        if (!InputState.Current.IsBackHeld)
        {
            return;
        }

        if (!Panel.IsActive)
        {
            TryOpen();
        }
        else if (IsOpen && !_settingsOpen && Gameplay.State.Value == ViewState.Hidden)
        {
            Hide().Forget();
        }
    }

    protected override void OnBackgroundChanged(bool isPaused)
    {
        // An ended stage needs no pause, and the popup would get between the player and the advertisement or the shop.
        var isOver = LevelStateProvider.Get().State.Value is LevelStatus.Passed or LevelStatus.Failed;
        if (isPaused && !Panel.IsActive && !(isOver && InputState.Current.IsShielded))
        {
            TryOpen();
        }
    }

    // A stage without stars moves on by itself, also under this popup; the next one must not start paused.
    protected override void OnDestroyed()
    {
        if (IsOpen)
        {
            Resume();
            AudioProvider.Get().CrossFadeBgm(duration: 0, CancellationToken.None).Forget();
        }

        base.OnDestroyed();
    }

    protected override async ValueTask Restart()
    {
        // Resumed only afterwards, or the timer could run out while the popup closes.
        IsOpen = false;
        await Tasks.WhenAll(StopAudio(), base.Hide());
        Resume();
        OverlayProvider.Get().HideBackground();
        if (CurrentLevel.Mode == LevelMode.TimeRush)
        {
            TimeRushProvider.Get().PrepareToReset();
        }

        LoadingProvider.Get().Restart();
    }

    protected override void GoToMeta(bool openLevels)
    {
        Resume();
        base.GoToMeta(openLevels);
    }

    // A lost time rush would restart with no time left, and such a timer never runs out.
    private bool IsFinal(LevelStatus status) =>
        status == LevelStatus.Passed || (status == LevelStatus.Failed && CurrentLevel.Mode == LevelMode.TimeRush);

    private void DisableRestart() => RestartBtn.IsInteractable = false;

    private void TryOpen()
    {
        if (CanOpen)
        {
            Show().Forget();
        }
    }

    private void Resume()
    {
        IsOpen = false;
        PauseService.Resume();
    }

    private void OpenSettings()
    {
        _settingsOpen = true;
        Animator?.SetTrigger(SettingsState);
        var settings = UIProvider.Get().GetView<SettingsView>() ?? CreateSettings();
        settings.SetActive(true);
        settings.Show().Forget();
        settings.SettingsClosed.Take(1).Subscribe(ReturnFromSettings).AddTo(this);
    }

    private SettingsView CreateSettings()
    {
        var settings = UIProvider.Get().CreateRequiredView<SettingsView>();
        settings.EnableClosing();
        return settings;
    }

    private void ReturnFromSettings()
    {
        _settingsOpen = false;
        Animator?.SetTrigger(RevertSettingsState);
    }
}
