/*
 * Builds the in-level screen as two full-size boxes, a header and a footer, that slide apart in
 * opposite directions when the screen leaves. HeaderTemplate fills the header around a wooden
 * plank, while this class adds the boosters, the speed-up button, the free stars button, the tip
 * and the intro plates. Create makes the shared pieces first, then hands them to one GameplayView,
 * which receives the references and providers it needs to drive them. The tip and the plates start
 * inactive.
 */
using System.Numerics;
using Pellowyn.Boosters;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.Content.UI.Gameplay;

/// <summary>The in-level screen: a header above the board, boosters below it, and the plates that open a stage.</summary>
internal sealed class GameplayTemplate(PellowynGame game)
{
    /// <summary>
    /// How far the header and the footer are shifted when the screen is fully hidden. It has to
    /// exceed the depth of what should disappear at either edge.
    /// </summary>
    private const float Travel = 240;
    private const float PlankDown = 96;
    /// <summary>
    /// The booster row, the speed-up button and the free stars button share this height above the
    /// bottom edge.
    /// </summary>
    private const float FooterUp = 96;
    /// <summary>
    /// Height of a booster button; its width is 24 more, 168.
    /// </summary>
    private const float BoosterSide = 144;
    private const float PlateWidth = 936;
    private const float SpeedUpDelay = 0.4f;
    private const int RemindersBeforeTip = 2;
    private const float TipSeconds = 2;

    /// <summary>How long a booster's badge takes to count a gift in, and how large it grows meanwhile.</summary>
    private const float GiftSeconds = 0.6f;
    private const float GiftScale = 1.6f;

    private readonly HeaderTemplate _header = new(game);

    /// <summary>
    /// The timer and the speed-up button are kept in locals because the view takes both the
    /// component and an OpacityGroup belonging to it. The timer's group is looked up on its object,
    /// so HeaderTemplate.AddTimer must keep adding one there.
    /// </summary>
    public Template<GameplayView> Create() => new(root =>
    {
        // This group sits on the root, above the header, the footer and the plates, so the view
        // can fade them together; the groups on the timer, the boosters and the speed-up button
        // act on those parts alone.
        var group = Place.Fill().ApplyTo(root).Add(new OpacityGroup());
        var header = root.AddBox("Header", Place.Fill());
        var footer = root.AddBox("Footer", Place.Fill());
        _header.AddGoals(header);
        var plank = header.AddPlate("ui/plank", Place.Top(PlankDown).Sized(Screen.Width - 36, 156));
        var timer = _header.AddTimer(header);
        var speedUp = AddSpeedUp(footer);

        // The transition starts shown, so the first pose has both boxes in their places.
        return root.Add(new GameplayView
        {
            Animator = root.AddTransition(Part, startsShown: true),
            CurrentLevel = game.Assets.CurrentLevel,
            FieldEvents = game.Assets.FieldEvents,
            AdsConfig = game.Assets.Ads,
            DailyConfig = game.Assets.Daily,
            LevelStateProvider = game.Providers.LevelState,
            InteractionProvider = game.Providers.Interaction,
            TimerProvider = game.Providers.LevelTimer,
            PauseProvider = game.Providers.Pause,
            FieldProvider = game.Providers.Field,
            AdsProvider = game.Providers.Ads,
            UIProvider = game.Providers.UI,
            CanvasGroup = group,
            Label = HeaderTemplate.AddLevelName(plank),
            Progress = _header.AddProgress(plank),
            DailyTitle = HeaderTemplate.AddTitle(plank, "icons/calendar-day", "level.daily"),
            TimeRushTitle = HeaderTemplate.AddTitle(plank, "icons/time-rush", "level.timeRush"),
            PauseButton = plank.AddButton("Pause", ButtonKind.Neutral, Place.Right(92, 3).Sized(120), icon: "icons/pause"),
            Timer = timer,
            TimerCanvasGroup = timer.SceneObject.Get<OpacityGroup>(),
            Boosters = AddBoosters(footer),
            NoAds = AddNoAds(footer),
            SpeedUpButton = speedUp,
            SpeedUpImage = speedUp.Face().Add(new OpacityGroup()),
            SpeedUpAppearDelay = SpeedUpDelay,
            AllCellsTip = AddTip(plank),
            CellPingsBeforeTip = RemindersBeforeTip,
            StayTime = TipSeconds,
            Plates = AddPlates(root),
        });

        // At presence 1 both offsets are 0. At 0.25 the header is moved by 240 * 0.75 = 180 and
        // the footer by -180. The footer negates the header's new position, so the header has to
        // be set first.
        void Part(float presence)
        {
            header.Transform.AnchoredPosition = new Vector2(0, Travel * (1 - presence));
            footer.Transform.AnchoredPosition = -header.Transform.AnchoredPosition;
        }
    });

    /// <summary>
    /// It is centred at the same height as the booster row and would overlap it, so the two are not
    /// meant to be visible together.
    /// </summary>
    private static Button AddSpeedUp(SceneObject footer) =>
        footer.AddButton(
            "SpeedUp", ButtonKind.Neutral, Place.Bottom(FooterUp).Sized(420, 126), "level.faster", "icons/fast-forward");

    /// <summary>The shop sells no end to the advertisements, so the button shows what it does lead to.</summary>
    private static Button AddNoAds(SceneObject footer)
    {
        // A bare button is used so that the plate and picture added to its face make up its look.
        var button = footer.AddBareButton("NoAds", Place.BottomLeft(96, FooterUp).Sized(120));
        button.Face().AddPlate("ui/tab-selected", Place.Fill()).AddImage("icons/free-stars", Place.At(0, 6).Sized(90));
        return button;
    }

    /// <summary>The tip lies on the plank, where it covers neither a tall board nor a tutorial's text.</summary>
    private static OpacityGroup AddTip(SceneObject plank)
    {
        // The picture is centred at 66 and is 76 wide, so it ends at 104, and the text starts at
        // 120. The group is added to the plate itself, so whoever holds it can reach and activate
        // the whole tip.
        var tip = plank.AddPlate("ui/bubble", Place.At(12, 3).Sized(684, 120)).Bobbing(height: 5).Inactive();
        tip.AddImage("icons/cells", Place.Left(66).Sized(76));
        tip.AddText("level.fillAllCells", Theme.Body, 46, Place.Fill(120, 12, 36, 12));
        return tip.Add(new OpacityGroup());
    }

    /// <summary>
    /// The column's height is exactly two plates and a gap: 360 + 24 + 360 = 744. A change to the
    /// plate height or the spacing needs a new total here.
    /// </summary>
    private static IntroPlates AddPlates(SceneObject root)
    {
        var plates = root.AddColumn("Plates", Place.Middle.Sized(PlateWidth, 744), spacing: 24).Inactive();
        var timePlate = AddPlate(plates, "level.timePlate", "ui/ribbon-blue");
        timePlate.AddPlate("icons/clock", Place.Bottom(144, x: -168).Sized(156)).Rocking(degrees: 10, period: 0.4f);
        var goalPlate = AddPlate(plates, "level.goalPlate", "ui/ribbon-green");

        // AddPlate returns the inner panel, so Parent is needed to reach the outer box that the
        // column lays out. Handing over the panel instead would leave its empty box taking up room
        // in the column. The goal row starts with no width and is given 936 - 72 = 864 as its
        // limit.
        return plates.Add(new IntroPlates
        {
            TimePlate = timePlate.Parent!,
            TimeText = timePlate.AddLabel("Time", Theme.Outlined(Theme.Gold), 108, Place.Bottom(144, x: 96).Sized(360, 156)),
            AnimalGoalPlate = goalPlate.Parent!,
            AnimalGoals = goalPlate.AddShrinkingRow("Goals", Place.Bottom(144).Sized(0, 144), spacing: 12, PlateWidth - 72),
            ColorGoalView = GoalTemplate.PlateGoal,
            DurationMultiplier = 1.4f,
        });
    }

    /// <summary>
    /// The panel is inset by 48 within its 360 high box, which leaves it 312 high. The returned
    /// object is that panel, not the box.
    /// </summary>
    private static SceneObject AddPlate(SceneObject plates, string title, string ribbon) =>
        plates.AddBox("Plate", Place.Middle.Sized(PlateWidth, 360)).AddPanel(title, Place.Fill(0, 48, 0, 0), ribbon);

    /// <summary>
    /// Boosters stand in the order they are added. Three buttons of 168 and two gaps of 60 take 624
    /// of the row.
    /// </summary>
    private OpacityGroup AddBoosters(SceneObject footer)
    {
        var row = footer.AddRow("Boosters", Place.Bottom(FooterUp).Sized(Screen.Width, BoosterSide), spacing: 60);
        AddBooster(row, BoosterType.Hint, "icons/hint");
        AddBooster(row, BoosterType.AddTime, "icons/add-time");
        AddBooster(row, BoosterType.Recover, "icons/recovery");
        return row.Add(new OpacityGroup());
    }

    /// <summary>
    /// The badge carries both the count and a plus sign in one spot. The plus starts inactive, so
    /// the count is what shows until the view swaps them. The picture is moved by half the button's
    /// lip to sit in the middle of its face.
    /// </summary>
    private void AddBooster(SceneObject row, BoosterType type, string icon)
    {
        var button = row.AddButton(type.ToString(), ButtonKind.Neutral, Place.Middle.Sized(BoosterSide + 24, BoosterSide));
        button.Face().AddImage(icon, Place.At(0, Buttons.Lip / 2).Sized(108));
        var badge = button.Face().AddPlate("ui/badge-count", Place.TopRight(6, 24));
        button.SceneObject.Add(new BoosterButtonView
        {
            CurrentLevel = game.Assets.CurrentLevel,
            BoostersProvider = game.Providers.Boosters,
            OverlayProvider = game.Providers.Overlay,
            LevelStateProvider = game.Providers.LevelState,
            UIProvider = game.Providers.UI,
            BoosterType = type,
            Button = button,
            Counter = badge,
            CounterText = badge.AddLabel("Count", Theme.Title, Theme.BodyText, Place.Fill(0, 0, 0, 4)),
            CounterPlus = badge.AddPlate("icons/plus", Place.Fill(12)).Inactive(),
            GiftTime = GiftSeconds,
            CounterScale = GiftScale,
        });
    }
}
