/*
 * Builds the small counter cards for a level's goals, both the fixed ones and those made for a
 * species. AddCard is the common core: it sizes the root and returns the icon box, the label, the
 * check mark and the animator, which AddGoal and AddSpecies pass to their views. Cards in the
 * header also get cords from Hang, while the intro plate uses a larger card without them. The
 * views supply the numbers and the format decides which are shown.
 */
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.Content.UI.Gameplay;

/// <summary>The goal counters: small cards with a picture and a count.</summary>
internal static class GoalTemplate
{
    private const float Width = 168;
    private const float Height = 92;
    private const float IconSide = 54;
    private const float IconInset = 12;
    private const float PlateScale = 1.2f;
    private const float RopeSpread = 48;
    private const float PingSeconds = 0.7f;

    /// <summary>
    /// Argument 0 is the count so far and argument 1 the goal, so 3 of 5 reads "3/5" here and "5"
    /// on the intro plate.
    /// </summary>
    public static Template<ColorGoalView> ColorGoal => new(root => AddSpecies(Hang(root), scale: 1, format: "{0}/{1}"));

    /// <summary>The larger card of the intro plate, which names only the goal.</summary>
    public static Template<ColorGoalView> PlateGoal => new(root => AddSpecies(root, PlateScale, format: "{1}"));

    /// <summary>
    /// The caller's format fits the kind of goal, so a percentage can leave out the second
    /// argument.
    /// </summary>
    public static GoalView AddGoal(this SceneObject row, string name, string icon, string format)
    {
        var root = Hang(row.AddChild(name));
        var card = AddCard(root, scale: 1);
        card.Icon.AddImage(icon, Place.Fill());
        return root.Add(new GoalView { Animator = card.Animator, Label = card.Label, Check = card.Check, Format = format });
    }

    /// <summary>Gives a card the two cords by which it hangs from the plank above it.</summary>
    private static SceneObject Hang(SceneObject root)
    {
        // The cords stand 48 to either side of the middle, 36 inside the edges of a card 168 wide.
        // Each is 48 long and centred 12 above the card's top, so it reaches 36 above it and 12
        // into it.
        foreach (var x in (float[])[-RopeSpread, RopeSpread])
        {
            root.AddBox("Cord", Place.Top(-12, x).Sized(8, 48)).Add(new Image { Color = Theme.Brown });
        }

        return root;
    }

    /// <summary>
    /// The modified format colours just the goal after the slash green and leaves the count as it
    /// was.
    /// </summary>
    private static ColorGoalView AddSpecies(SceneObject root, float scale, string format)
    {
        var card = AddCard(root, scale);
        return root.Add(new ColorGoalView
        {
            Animator = card.Animator,
            Label = card.Label,
            Check = card.Check,
            Format = format,
            ModifiedFormat = "{0}/<color=#2f9a12>{1}",
            ColorImage = card.Icon.AddImage("icons/path", Place.Fill(2)),
        });
    }

    /// <summary>
    /// The label and the check mark share one place, so a view should show one of them at a time.
    /// At scale 1 that place starts at 12 + 54 + 6 = 72 from the left, at 1.2 at 86.4.
    /// </summary>
    private static (SceneObject Icon, Label Label, SceneObject Check, Animator Animator) AddCard(SceneObject root, float scale)
    {
        Place.Middle.Sized(Width * scale, Height * scale).ApplyTo(root);
        var card = root.AddImage("ui/bubble", Place.Fill()).Tinted(Theme.Cream).SceneObject;
        var valuePlace = Place.Fill((IconInset + IconSide + 6) * scale, 10, 10, 10);
        // Only the card rings, so the cords on the root stay still. The time is divided by the
        // state's length to give Ring its share from 0 to 1, and both ends of that range are the
        // resting pose.
        var animator = root.Add(new Animator())
            .Add(new AnimatorState("Rest", 0))
            .Add(new AnimatorState(GoalView.PingTrigger, PingSeconds, time => card.Ring(time / PingSeconds)));

        return (
            card.AddBox("Icon", Place.Left((IconInset + (IconSide / 2)) * scale).Sized(IconSide * scale)),
            card.AddLabel("Count", Theme.Body, Theme.BodyText * scale, valuePlace),
            card.AddPlate("icons/check", valuePlace),
            animator);
    }
}
