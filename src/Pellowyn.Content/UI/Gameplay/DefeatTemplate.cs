/*
 * Builds the defeat popup on the layout it shares with the pause popup. The screen, panel and
 * picture come first, because the buttons and the pug are placed inside them, and then one
 * DefeatView receives the parts and the providers. Three ways of showing the recovery offer lie in
 * a single place on the panel: a button with a cost, a button for an advertisement and an
 * hourglass notice. The view is left to choose between them.
 */
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Gameplay;
using static Pellowyn.Content.UI.Gameplay.PopupLayout;

namespace Pellowyn.Content.UI.Gameplay;

/// <summary>The defeat popup: the pug at nightfall, the ways to recover, and a row of ways out.</summary>
internal sealed class DefeatTemplate(PellowynGame game, PugTemplate pugs)
{
    /// <summary>
    /// Each read makes a new template, and the lambda runs for each copy, so the seconds on the
    /// buttons come from the booster settings at that moment.
    /// </summary>
    public Template<DefeatView> Defeat => new(root =>
    {
        var screen = AddScreen(root);
        var panel = AddPanel(screen, "defeat.title", "ui/ribbon-red");
        var picture = AddPicture(panel, "scenes/nightfall");
        panel.AddText("defeat.text", Theme.Body, 46, Place.Top(696).Sized(InnerWidth, 84));
        var recover = AddRecovery(panel, "Recover", ButtonKind.Cost, "icons/recovery", game.Assets.Boosters.RecoverySeconds);
        // The badge is created apart from the button because the view needs the label inside it as
        // the recovery counter.
        var badge = recover.Face().AddPlate("ui/badge-count", Place.TopRight(18, 18).Sized(84));

        // RecoverSeconds and the caption of the advertisement button both come from
        // AdRecoverySeconds; change them together, or the button promises a different time from
        // the one the view holds. Panel is the full screen box, while the pop animation is given
        // the inner panel.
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

    /// <summary>
    /// Both recovery buttons and the hourglass use this place, so showing two of them at once would
    /// make them overlap.
    /// </summary>
    private static Place RecoveryPlace => MainButton(down: 828);

    /// <summary>
    /// Single throws unless the button holds exactly one LocalizedText, so a second text under it
    /// would stop the popup from being built. Both buttons share one caption key and differ in the
    /// seconds filled in.
    /// </summary>
    private static Button AddRecovery(SceneObject panel, string name, ButtonKind kind, string icon, int seconds)
    {
        var button = panel.AddButton(name, kind, RecoveryPlace, "defeat.recover", icon);
        button.SceneObject.Pulsing(amount: 0.015f).FindAll<LocalizedText>().Single().SetArguments(seconds);
        return button;
    }

    /// <summary>
    /// The hourglass is centred 96 from the left and is 120 wide, so it ends at 156; the text's
    /// inset of 168 leaves a gap of 12.
    /// </summary>
    private static SceneObject AddHourglass(SceneObject panel)
    {
        var notice = panel.AddPlate("ui/inset", RecoveryPlace);
        notice.AddPlate("icons/hourglass", Place.Left(96).Sized(120)).Rocking(degrees: 8);
        notice.AddText("defeat.rushOver", Theme.Body, Theme.LargeText, Place.Fill(168, 12, 36, 12));
        return notice;
    }
}
