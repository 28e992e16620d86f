/*
 * Builds a chapter page: a panel of level buttons, the plate that locks it, and the chest given on
 * it. Page puts the lock over the panel and wires both into a ChapterView, with templates for the
 * entries, the chest and the check mark. Both the page and the chest get their animator from
 * AddAnimator, which turns the elapsed time into a share from 0 to 1 and passes it to a pose
 * function. Those functions set the whole pose from the share alone and keep no state between
 * calls. When the state ends, an event tells the view.
 */
using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI;
using Pellowyn.UI.Meta;
using Pellowyn.UI.Victory;

namespace Pellowyn.Content.UI.Meta;

/// <summary>A page of level buttons, with its chest and its lock.</summary>
internal sealed class ChapterTemplate(PellowynGame game)
{
    public const float PanelWidth = 912;

    private const int Columns = 3;
    private const float CellSpacing = 30;
    private const float LockedOpacity = 0.4f;
    private const float UnlockLength = 1.5f;
    private const float ShakeLength = 1.1f;

    /// <summary>The hint beside a chest that is still to be earned.</summary>
    /// <param name="icons">What the chest holds.</param>
    public static Template<SceneObject> Bubble(params string[] icons) => new("Bubble", root =>
    {
        const float iconSide = 72;
        // Two icons give 2 * 72 + 48 = 192. The next line puts the centre half of that and 36 more
        // beyond the parent's right edge, so the gap stays 36 however many icons there are.
        var width = (icons.Length * iconSide) + 48;
        Place.Right(-(width / 2) - 36, 24).ApplyTo(root).Bobbing(height: 6);
        var bubble = root.AddPlate("ui/bubble", Place.Middle.Sized(width, 120));
        bubble.AddImage("ui/bubble-tail", Place.Left(-14)).Transform.Rotation = -90;
        var row = bubble.AddRow("Contents", Place.Fill(), spacing: 0);
        foreach (var icon in icons)
        {
            row.AddImage(icon, Place.Middle.Sized(iconSide));
        }

        return root;
    });

    /// <summary>A page that fills its parent; its panel hangs from the top edge and is as tall as its buttons need.</summary>
    /// <param name="chest">The picture of the closed chest.</param>
    /// <param name="popup">The popup in which the chest opens.</param>
    public Template<ChapterView> Page(string chest, ITemplate<OpenChestView> popup) => new(root =>
    {
        var panel = Place.Fill().ApplyTo(root).AddPlate("ui/panel", Place.Top(0).Sized(PanelWidth, 0));
        // With the pivot on the top edge, the panel grows only downwards when the column layout
        // stretches it from its height of 0.
        panel.Transform.Pivot = new Vector2(0.5f, 1);
        panel.Add(new ColumnLayout { FitsContent = true, Padding = new Insets(0, 108, 0, 84) });
        var entries = panel.AddBox("Levels", Place.Middle.Sized(PanelWidth, 0));
        var cell = new Vector2(LevelMenuEntryTemplate.Side);
        entries.Add(new GridLayout { Columns = Columns, CellSize = cell, Spacing = CellSpacing, FitsContent = true });

        // The lock is made after the panel so that it lies over it, and before the animator, whose
        // pose function needs the plate and the padlock.
        var (plate, padlock, stars) = AddLock(root);
        // The animator is made before the ChapterView is on the root. That works because
        // AddAnimator looks the view up only when the closing event fires; looking it up at once
        // would find nothing.
        return root.Add(new ChapterView
        {
            Animator = AddAnimator(root, ChapterView.Unlock, UnlockLength, share => PoseLock(plate, padlock, share)),
            EntryTemplate = LevelMenuEntryTemplate.Entry,
            EntriesContainer = entries.Add(new OpacityGroup()),
            Lock = plate,
            StarsToUnlock = stars,
            GiftTemplate = Chest(chest),
            LockedContentsOpacity = LockedOpacity,
            OpenGiftTemplate = popup,
            BlockerAudio = root.AddSound("effects/unlock"),
            OverlayProvider = game.Providers.Overlay,
            CheckMarkTemplate = new Template<SceneObject>("CheckMark", mark =>
                Place.BottomRight(24, 48).ApplyTo(mark).With(it => it.AddImage("ui/mark-on", Place.Middle.Sized(96)))),
        });
    });

    private static (SceneObject Plate, Image Padlock, Label Stars) AddLock(SceneObject page)
    {
        var plate = page.AddPlate("ui/plank", Place.Top(636).Sized(636, 372));
        // PoseLock gets this group from the plate to fade it, so it must stay on the plate itself.
        plate.Add(new OpacityGroup());
        var padlock = plate.AddImage("icons/lock", Place.Top(-24).Sized(264));
        var stars = plate.AddCounter("icons/star", Place.Top(156, x: 8).Sized(228, 78));
        plate.AddText("chapter.locked", Theme.Title, Theme.BodyText, Place.Bottom(102).Sized(552, 120));
        return (plate, padlock, stars);
    }

    /// <summary>The padlock rattles, springs open, and then the whole plate swells and fades.</summary>
    private static void PoseLock(SceneObject plate, Image padlock, float share)
    {
        const float opensAt = 0.4f;
        const float leavesAt = 0.75f;
        // Stays 0 until a share of 0.75 and then rises evenly to 1. At 0.875 it is 0.5, which
        // gives the plate a scale of 1.1 and an opacity of 0.5.
        var leaving = Math.Max(0, (share - leavesAt) / (1 - leavesAt));
        padlock.Sprite = Media.Sprite(share < opensAt ? "icons/lock" : "icons/lock-open");
        // Three full swings of 12 degrees fit in before the lock opens. The sine is back at 0 when
        // the share reaches 0.4, so the padlock does not jump as it comes to rest.
        padlock.Transform.Rotation = share < opensAt ? 12 * float.SinPi(6 * share / opensAt) : 0;
        // Half a sine wave between 0.4 and 0.75: the open padlock is largest, at 1.25, halfway at
        // 0.575, and back at 1 when the plate starts to leave. The clamp holds it at 1 outside
        // that span.
        var swell = float.SinPi(Math.Clamp((share - opensAt) / (leavesAt - opensAt), 0, 1));
        padlock.Transform.Scale = new Vector2(1 + (0.25f * swell));
        plate.Transform.Scale = new Vector2(1 + (0.2f * leaving));
        plate.Get<OpacityGroup>().Alpha = 1 - leaving;
    }

    private static Template<AnimatedView> Chest(string sprite) => new("Chest", root =>
    {
        Place.Middle.Sized(LevelMenuEntryTemplate.Side).ApplyTo(root).AddSound("effects/chest-shake");
        var picture = root.AddImage(sprite, Place.Fill(-20)).Transform;
        return root.Add(new AnimatedView
        {
            Animator = AddAnimator(root, ChapterView.Shake, ShakeLength, share =>
            {
                // The swing widens with the share through six full turns of the sine, and is at 0
                // again at the end. The scale grows slowly at first: 1.0625 halfway and 1.25 at
                // the end, where it stays.
                picture.Rotation = 12 * share * float.SinPi(12 * share);
                picture.Scale = new Vector2(1 + (0.25f * Ease.InQuad(share)));
            }),
        });
    });

    /// <summary>An animator that rests until its one state is played, and tells the object's view when that is over.</summary>
    private static Animator AddAnimator(SceneObject view, string state, float length, Action<float> pose) => view
        .Add(new Animator())
        .Add(new AnimatorState("Rest", 0))
        .Add(new AnimatorState(state, length, time => pose(time / length))
        {
            Events = [new AnimatorEvent(length, () => view.Get<AnimatedView>().OnAnimationFinished())],
        });
}
