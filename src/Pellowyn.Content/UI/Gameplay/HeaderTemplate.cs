/*
 * Makes the parts of the in-level header that GameplayTemplate puts together: the level's name,
 * the stage progress, the titles, the goal cards and the timer. The name, progress and titles are
 * added to the plank, the goals and the timer to the header box itself. Progress and titles are
 * centred on the same point of the plank, so they take turns there. The timer carries its own
 * alarm, which a ping trigger starts through an animator on the same object.
 */
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.Content.UI.Gameplay;

/// <summary>The pieces at the top of the in-level screen: the level's name and progress, the goals and the timer.</summary>
internal sealed class HeaderTemplate(PellowynGame game)
{
    private const float BarWidth = 564;
    private const float TitleWidth = 624;
    private const float MarkSide = 60;
    private const float StarSide = 80;
    /// <summary>
    /// Growth of a mark's picture when it is selected: 60 becomes 69, and a star of 80 becomes 92.
    /// </summary>
    private const float SelectedGrowth = 1.15f;
    private const float GoalsDown = 234;
    private const float TimerDown = 336;
    private const int WarningCooldown = 5;
    private const float WarningAlpha = 0.7f;
    private const float WarningSeconds = 0.9f;

    /// <summary>How far above the plank's middle its face is centred.</summary>
    private const float Face = 5;

    /// <summary>
    /// One template serves both kinds of stage mark. Each copy holds the circle and the star in all
    /// their looks, and the view picks what to show.
    /// </summary>
    private static Template<ProgressElementView> Mark => new(root => root.Add(new ProgressElementView
    {
        Circle = AddLooks(root, "ui/mark-off", "ui/mark-on", MarkSide),
        Star = AddLooks(root, "icons/star-empty", "icons/star", StarSide),
    }));

    public static LocalizedText AddLevelName(SceneObject plank)
    {
        var card = plank.AddPlate("ui/card", Place.Left(102, Face - 2).Sized(156, 126));
        return card.AddText("level.name", Theme.Body, 40, Place.Fill(10, 4, 10, 12));
    }

    /// <summary>
    /// The text is given no width of its own; FitsWidth makes the label as wide as its words, so
    /// the row can centre picture and text together in any language.
    /// </summary>
    public static SceneObject AddTitle(SceneObject plank, string icon, string text)
    {
        var title = plank.AddRow("Title", Place.At(12, Face).Sized(TitleWidth, 108), spacing: 12);
        title.AddImage(icon, Place.Middle.Sized(96));
        title.AddText(text, Theme.Title, Theme.LargeText, Place.Middle.Sized(0, 96)).Label.FitsWidth = true;
        return title;
    }

    /// <summary>
    /// The marks fill the same box as the bar and are spread out over its length, so they stay
    /// aligned with it however many the stage count calls for.
    /// </summary>
    public StageProgressBar AddProgress(SceneObject plank)
    {
        var root = plank.AddBox("Progress", Place.At(12, Face).Sized(BarWidth, 36));
        var bar = root.AddBar(Place.Fill());
        return root.Add(new StageProgressBar
        {
            CurrentLevel = game.Assets.CurrentLevel,
            LevelStateProvider = game.Providers.LevelState,
            SaveProvider = game.Providers.Save,
            ProgressBox = root.AddBox("Marks", Place.Fill()).Add(new RowLayout { SpreadsOut = true }).SceneObject,
            ProgressElementPrefab = Mark,
            Progress = bar.Fill,
        });
    }

    /// <summary>
    /// Two cards exist from the start; those for species are made from the ColorGoal template. Get
    /// relies on AddShrinkingRow having put a RowLayout on the row.
    /// </summary>
    public void AddGoals(SceneObject header)
    {
        var row = header.AddShrinkingRow("Goals", Place.Top(GoalsDown).Sized(0, 96), spacing: 0, Screen.Width - 24);
        row.Add(new GoalsTabViewModel
        {
            PathEvents = game.Assets.PathEvents,
            CurrentLevel = game.Assets.CurrentLevel,
            FieldProvider = game.Providers.Field,
            LayoutGroup = row.Get<RowLayout>(),
            MainGoal = row.AddGoal("Animals", "icons/paw", "{0}/{1}"),
            AllCellsGoal = row.AddGoal("Cells", "icons/cells", "{0}%"),
            ColorGoalView = GoalTemplate.ColorGoal,
        });
    }

    /// <summary>
    /// The OpacityGroup on the root is not used here, but GameplayTemplate looks it up to fade the
    /// timer.
    /// </summary>
    public TimerView AddTimer(SceneObject header)
    {
        var root = header.AddBox("Timer", Place.Top(TimerDown, x: 42).Sized(504, 64));
        root.Add(new OpacityGroup());
        var bar = root.AddBar(Place.Fill(), "ui/bar-gold");
        // The red layer is active from the start but fully transparent, because the alarm works by
        // its alpha; the green highlight is switched on and off as an object instead.
        var alarm = bar.SceneObject.AddImage("ui/bar-red", Place.Fill()).Tinted(Color.White.WithAlpha(0));
        var highlight = bar.SceneObject.AddImage("ui/bar-green", Place.Fill()).Inactive();
        var clock = root.AddBox("Clock", Place.Left(-36, 4).Sized(100));
        var timer = root.Add(new TimerView
        {
            TimerProvider = game.Providers.LevelTimer,
            TimerText = root.AddLabel("Time", Theme.Title, 46, Place.Fill(0, 0, 0, 4)),
            Bar = bar,
            Icon = clock.AddImage("icons/clock", Place.Fill()),
            Highlight = highlight,
        });

        // The state's name must be the trigger that TimePingTrigger fires, hence the shared
        // constant. Rest comes first and has no length, so the clock is still until a ping.
        root.Add(new TimePingTrigger
        {
            Cooldown = WarningCooldown,
            CurrentLevel = game.Assets.CurrentLevel,
            LevelTimerProvider = game.Providers.LevelTimer,
            Animator = root.Add(new Animator())
                .Add(new AnimatorState("Rest", 0))
                .Add(new AnimatorState(TimePingTrigger.PingTrigger, WarningSeconds, time => Warn(time / WarningSeconds))),
        });
        return timer;

        // At share 0.5 the red layer reaches its peak alpha of 0.7 and the clock its full size. At
        // 0.25 the alpha is about 0.49 and the clock leans about 12.7 degrees. At 0 and 1 both are
        // back at rest, so no reset is needed.
        void Warn(float share)
        {
            clock.Ring(share, degrees: 18);
            alarm.Alpha = WarningAlpha * float.SinPi(share);
        }
    }

    /// <summary>
    /// The order is off, off selected, on, on selected, and the four results have the same type, so
    /// swapping two would compile and show the wrong look.
    /// </summary>
    private static ProgressElementLooks AddLooks(SceneObject mark, string off, string on, float side)
    {
        return new ProgressElementLooks(AddLook(off), AddSelected(off), AddLook(on), AddSelected(on));

        OpacityGroup AddLook(string sprite) => mark.AddPlate(sprite, Place.Middle.Sized(side)).Add(new OpacityGroup());

        OpacityGroup AddSelected(string sprite)
        {
            var look = mark.AddChild("Selected");
            // The ring is 52 wider than the mark, 112 around a circle and 132 around a star. Only
            // the ring pulses; the picture on it keeps its enlarged size.
            look.AddPlate("ui/mark-ring", Place.Middle.Sized(side + 52)).Pulsing();
            look.AddImage(sprite, Place.Middle.Sized(side * SelectedGrowth));
            return look.Add(new OpacityGroup());
        }
    }
}
