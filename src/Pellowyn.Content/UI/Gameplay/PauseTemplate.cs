using Pellowyn.Content.Kit;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.Content.UI.Gameplay;

/// <summary>The pause popup and the defeat popup: a picture with the pug, the way on, and a row of ways out.</summary>
internal sealed class PopupTemplates(PellowynGame game, PugTemplate pugs)
{
    private const float PanelWidth = 864;
    private const float PanelHeight = 1224;
    private const float InnerWidth = 720;
    private const float PictureTop = 114;
    private const float ChoiceSpacing = 240;
    private const float ChoicesUp = 198;
    private const float MainButtonHeight = 150;
    private const float MusicFadeIn = 0.4f;
    private const float MusicFadeOut = 0.2f;

    public Template<PauseView> Pause => new(root =>
    {
        var screen = AddScreen(root);
        var shade = screen.AddShade().SceneObject;
        var panel = AddPanel(screen, "pause.title", "ui/ribbon-blue");
        var picture = AddPicture(panel, "scenes/nap");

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

    public Template<DefeatView> Defeat => new(root =>
    {
        var screen = AddScreen(root);
        var panel = AddPanel(screen, "defeat.title", "ui/ribbon-red");
        var picture = AddPicture(panel, "scenes/nightfall");
        panel.AddText("defeat.text", Theme.Body, 46, Place.Top(696).Sized(InnerWidth, 84));
        var recover = AddRecovery(panel, "Recover", ButtonKind.Cost, "icons/recovery", game.Assets.Boosters.RecoverySeconds);
        var badge = recover.Face().AddPlate("ui/badge-count", Place.TopRight(18, 18).Sized(84));

        return root.Add(new DefeatView
        {
            SendsAnalytics = true,
            Animator = root.AddPop(panel),
            CurrentLevel = game.Assets.CurrentLevel,
            LevelStateProvider = game.Providers.LevelState,
            LoadingProvider = game.Providers.Loading,
            OverlayProvider = game.Providers.Overlay,
            AudioProvider = game.Providers.Audio,
            UIProvider = game.Providers.UI,
            BoosterProvider = game.Providers.Boosters,
            AdsProvider = game.Providers.Ads,
            LevelTimerProvider = game.Providers.LevelTimer,
            RecoverSeconds = game.Assets.Boosters.AdRecoverySeconds,
            Panel = screen,
            Pug = pugs.AddPug(picture.AddBox("Pug", Place.At(0, -6).Sized(492))),
            RecoverBtn = recover,
            RecoverCounter = badge.AddLabel("Count", Theme.Title, 48, Place.Fill(0, 0, 0, 4)),
            RecoverAdBtn = AddRecovery(panel, "RecoverAd", ButtonKind.Go, "icons/ad", game.Assets.Boosters.AdRecoverySeconds),
            Hourglass = AddHourglass(panel),
            HomeBtn = AddChoice(panel, "Home", "icons/home", "popup.home", slot: -1),
            LevelsBtn = AddChoice(panel, "Levels", "icons/levels", "popup.levels", slot: 0),
            RestartBtn = AddChoice(panel, "Restart", "icons/restart", "popup.restart", slot: 1),
            AudioSource = root.AddPopupMusic("music/defeat"),
            FadeInDuration = MusicFadeIn,
            FadeOutDuration = MusicFadeOut,
        });
    });

    private static Place RecoveryPlace => MainButton(down: 828);

    private static Place MainButton(float down) => Place.Top(down).Sized(InnerWidth, MainButtonHeight);

    private static SceneObject AddScreen(SceneObject root) =>
        root.AsScreen().AddBox("Screen", Place.Fill()).Add(new TouchArea()).SceneObject;

    private static SceneObject AddPanel(SceneObject screen, string title, string ribbon) =>
        screen.AddPanel(title, Place.Middle.Sized(PanelWidth, PanelHeight), ribbon);

    private static SceneObject AddPicture(SceneObject panel, string sprite) =>
        panel.AddPlate(sprite, Place.Top(PictureTop + (Media.Sprite(sprite).Size.Y / 2)));

    /// <summary>One of the three captioned buttons along the panel's foot; slot 0 is the middle.</summary>
    private static Button AddChoice(SceneObject panel, string name, string icon, string caption, int slot)
    {
        var place = Place.Bottom(ChoicesUp, slot * ChoiceSpacing).Sized(168, 138);
        var button = panel.AddButton(name, ButtonKind.Neutral, place, icon: icon);
        button.SceneObject.AddText(caption, Theme.Body, 38, Place.Bottom(-30).Sized(ChoiceSpacing - 12, 54));
        return button;
    }

    private static Button AddRecovery(SceneObject panel, string name, ButtonKind kind, string icon, int seconds)
    {
        var button = panel.AddButton(name, kind, RecoveryPlace, "defeat.recover", icon);
        button.SceneObject.Pulsing(amount: 0.015f).FindAll<LocalizedText>().Single().SetArguments(seconds);
        return button;
    }

    private static SceneObject AddHourglass(SceneObject panel)
    {
        var notice = panel.AddPlate("ui/inset", RecoveryPlace);
        notice.AddPlate("icons/hourglass", Place.Left(96).Sized(120)).Rocking(degrees: 8);
        notice.AddText("defeat.rushOver", Theme.Body, Theme.LargeText, Place.Fill(168, 12, 36, 12));
        return notice;
    }
}
