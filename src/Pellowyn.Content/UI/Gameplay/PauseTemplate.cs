/*
 * Builds the pause popup on the layout it shares with the defeat popup. A shade and a panel are
 * put on the screen, the panel gets a picture with the pug, two wide buttons, a row of three
 * choices and a close button, and PauseView receives them all with its providers. Going to the
 * settings and back reuses the popup's own hide and show animations.
 */
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.UI;
using Pellowyn.UI.Gameplay;
using static Pellowyn.Content.UI.Gameplay.PopupLayout;

namespace Pellowyn.Content.UI.Gameplay;

/// <summary>The pause popup: the pug asleep, the way on, and a row of ways out.</summary>
internal sealed class PauseTemplate(PellowynGame game, PugTemplate pugs)
{
    public Template<PauseView> Pause => new(root =>
    {
        var screen = AddScreen(root);
        // The shade is kept apart from the panel so that the view can handle it separately, for
        // instance while the panel is animated.
        var shade = screen.AddShade().SceneObject;
        var panel = AddPanel(screen, "pause.title", "ui/ribbon-blue");
        var picture = AddPicture(panel, "scenes/nap");

        // The two extra triggers map the settings states onto hide and show, so no animation of
        // their own is needed. The wide buttons are centred at 678 and 846, 168 apart, and at 150
        // high they leave a gap of 18. Slots -1, 0 and 1 put the choices 240 left of the middle,
        // on it and 240 right. The music loops here, since a pause has no set length.
        return root.Add(new PauseView
        {
            SendsAnalytics = true,
            Animator = root.AddPop(panel)
                .OnTrigger(PauseView.SettingsState, View.HideState)
                .OnTrigger(PauseView.RevertSettingsState, View.ShowState),
            CurrentLevel = game.Assets.CurrentLevel,
            LevelStateProvider = game.Providers.LevelState,
            LoadingProvider = game.Providers.Loading,
            OverlayProvider = game.Providers.Overlay,
            AudioProvider = game.Providers.Audio,
            UIProvider = game.Providers.UI,
            PauseProvider = game.Providers.Pause,
            InteractionProvider = game.Providers.Interaction,
            TimeRushProvider = game.Providers.TimeRush,
            Panel = screen,
            Shade = shade,
            Pug = pugs.AddPug(picture.AddBox("Pug", Place.At(12, 0).Sized(432))),
            ResumeBtn = panel.AddButton("Resume", ButtonKind.Go, MainButton(down: 678), "pause.resume", "icons/play"),
            RestartBtn = panel.AddButton("Restart", ButtonKind.Neutral, MainButton(down: 846), "popup.restart", "icons/restart"),
            HomeBtn = AddChoice(panel, "Home", "icons/home", "popup.home", slot: -1),
            LevelsBtn = AddChoice(panel, "Levels", "icons/levels", "popup.levels", slot: 0),
            SettingsBtn = AddChoice(panel, "Settings", "icons/settings", "pause.settings", slot: 1),
            CloseBtn = panel.AddCloseButton(),
            AudioSource = root.AddPopupMusic("music/pause", loops: true),
            FadeInDuration = MusicFadeIn,
            FadeOutDuration = MusicFadeOut,
        });
    });
}
