using Pellowyn.Abstract;
using Pellowyn.Audio.Abstract;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.UI.Abstract;
using Pellowyn.UI.Overlays.Abstract;

namespace Pellowyn.UI.Gameplay;

/// <summary>What the pause and the defeat popup share: a panel with the pug, its own music and the ways out of a stage.</summary>
public abstract class LevelPopup : View
{
    public required CurrentLevel CurrentLevel { protected get; init; }

    public required IProvider<ILevelStateService> LevelStateProvider { protected get; init; }

    public required IProvider<ILoadingService> LoadingProvider { protected get; init; }

    public required IProvider<IOverlayService> OverlayProvider { protected get; init; }

    public required IProvider<IAudioService> AudioProvider { protected get; init; }

    public required IProvider<IUIService> UIProvider { protected get; init; }

    public required SceneObject Panel { protected get; init; }

    public required Button RestartBtn { protected get; init; }

    public required Button HomeBtn { protected get; init; }

    public required Button LevelsBtn { protected get; init; }

    public required PugView Pug { protected get; init; }

    /// <summary>The popup's music.</summary>
    public required AudioSource AudioSource { private get; init; }

    public required float FadeInDuration { private get; init; }

    public required float FadeOutDuration { private get; init; }

    /// <summary>True while the popup takes a choice; the first one that closes it is the last.</summary>
    protected bool IsOpen { get; set; }

    /// <summary>Whether the menu waits for the popup's music to fade out, or comes once the loader covers the screen.</summary>
    protected abstract bool MenuWaitsForMusic { get; }

    protected GameplayView Gameplay => UIProvider.Get().GetView<GameplayView>()!;

    protected override void OnFirstFrame()
    {
        Panel.SetActive(false);
        OnChoice(RestartBtn, () => Restart().Forget());
        OnChoice(HomeBtn, () => GoToMeta(openLevels: false));
        OnChoice(LevelsBtn, () => GoToMeta(openLevels: true));
    }

    protected abstract ValueTask Restart();

    protected void OnChoice(Button button, Action action) => button.Clicks.Where(_ => IsOpen).Subscribe(action).AddTo(this);

    /// <summary>Brings up the panel and its music in place of the in-level screen.</summary>
    protected void CoverLevel()
    {
        IsOpen = true;
        AudioSource.Play();
        AudioProvider.Get().CrossFadeOverlay(FadeInDuration, DestroyToken).Forget();
        Panel.SetActive(true);
        if (Gameplay.CoverCount == 0)
        {
            Gameplay.Hide().Forget();
            OverlayProvider.Get().ShowBackground();
        }
    }

    protected void UncoverLevel()
    {
        OverlayProvider.Get().HideBackground();
        Gameplay.Show().Forget();
    }

    protected async ValueTask StopAudio()
    {
        await AudioProvider.Get().CrossFadeBgm(FadeOutDuration, DestroyToken);
        if (!IsOpen)
        {
            Pug.StopSnoring();
            AudioSource.Stop();
        }
    }

    protected virtual void GoToMeta(bool openLevels)
    {
        IsOpen = false;
        var loading = LoadingProvider.Get();
        loading.AddBlockingTask(OverlayProvider.Get().ShowLoader());
        var musicFade = StopAudio();
        if (MenuWaitsForMusic)
        {
            loading.AddBlockingTask(musicFade);
        }
        else
        {
            musicFade.Forget();
        }

        loading.LoadMeta(openLevels);
    }
}
