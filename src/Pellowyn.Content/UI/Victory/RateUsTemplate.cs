/*
 * Builds the rating prompt as two layouts in the same place on one panel, one with the stars and
 * one with a text field, each under its own OpacityGroup so that one can fade into the other.
 * Create lays out the body, the pug and the panel, AddStar and AddInput make the controls, and the
 * view receives the parts it has to drive. The Later button belongs to the panel, not to a layout,
 * and so serves both.
 */
using System.Numerics;
using Pellowyn.Content.Figures;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI;
using Pellowyn.UI.Victory;

namespace Pellowyn.Content.UI.Victory;

/// <summary>The rating prompt: the pug looks over a panel with five stars or, after fewer than five, a text field.</summary>
internal static class RateUsTemplate
{
    private const float FadeSeconds = 0.25f;
    private const float StarSize = 144;

    /// <summary>As many characters of the widest script as the field can show.</summary>
    private const int LongestFeedback = 130;

    /// <summary>The height at the panel's bottom that the two layouts leave to the later button.</summary>
    private const float FooterHeight = 180;

    private static readonly Place LayoutPlace = Place.Fill(60, 96, 60, FooterHeight);
    /// <summary>
    /// Both layouts use this place and the next, so the question and the confirming button stay put
    /// when one layout gives way to the other.
    /// </summary>
    private static readonly Place QuestionPlace = Place.Top(78).Sized(780, 132);
    private static readonly Place ConfirmPlace = Place.Bottom(78).Sized(504, 144);

    public static Template<RateUsView> Create(FigureTemplates figures) => new(root =>
    {
        root.AsScreen().AddShade().Tinted(Theme.Twilight);
        var body = root.AddBox("Body", Place.Fill());
        // The view is given no animator, so the pop has to be started here.
        body.AddPop(body).Play(View.ShowState);
        body.AddRays(Place.Top(504), haloRadius: 360);
        figures.AddPug(body.AddBox("Pug", Place.Top(444).Sized(384)));
        var panel = body.AddPanel("rate.title", Place.Top(1092).Sized(936, 900), "ui/ribbon-blue");

        var rating = panel.AddBox("Rating", LayoutPlace);
        rating.AddText("rate.question", Theme.Body, 46, QuestionPlace);
        // Five stars need 5 * 144 + 4 * 12 = 768 of the 780 across; a wider star or gap soon
        // overfills the row.
        var stars = rating.AddRow("Stars", Place.Top(288).Sized(780, StarSize), spacing: 12);
        // The view also gets the first Label found on this button's face as RateText, so a second
        // label there could be taken for the caption.
        var rate = rating.AddButton("Rate", ButtonKind.Go, ConfirmPlace, "rate.rate");

        // It lies over the rating layout and keeps touches from the controls that have faded there.
        var feedback = panel.AddBox("Feedback", LayoutPlace).Add(new TouchArea()).SceneObject;
        feedback.AddText("rate.feedback", Theme.Body, 46, QuestionPlace);

        // Range takes a count, not an end: a MaxRating of 4 would give the stars 1 to 5.
        return root.Add(new RateUsView
        {
            MainContent = rating.Add(new OpacityGroup()),
            Stars = [.. Enumerable.Range(1, RateUsViewModel.MaxRating + 1).Select(number => AddStar(stars, number))],
            RateBtn = rate,
            RateText = rate.Face().FindAll<Label>().First(),
            Feedback = feedback.Add(new OpacityGroup()),
            FeedbackInput = AddInput(feedback),
            SendBtn = feedback.AddButton("Send", ButtonKind.Go, ConfirmPlace, "rate.send"),
            LaterBtn = panel.AddButton("Later", ButtonKind.Neutral, Place.Bottom(120).Sized(336, 102), "rate.later"),
            CanvasGroup = root.Add(new OpacityGroup()),
            AppearDuration = FadeSeconds,
        });
    });

    private static RatingElement AddStar(SceneObject row, int number)
    {
        // The number goes only into the object's name and not into the RatingElement, so keep
        // Stars in ascending order. The lit picture covers the empty one, and showing or hiding it
        // alone changes the star's look.
        var button = row.AddBareButton($"Star{number}", Place.Middle.Sized(StarSize));
        button.Face().AddImage("icons/star-empty", Place.Fill());
        var lit = button.Face().AddPlate("icons/star", Place.Fill());
        return button.SceneObject.Add(new RatingElement { Button = button, SelectedGraphics = lit });
    }

    private static TextInput AddInput(SceneObject layout)
    {
        var field = layout.AddBox("Input", Place.Top(300).Sized(780, 288));
        field.AddPlate("ui/inset", Place.Fill());
        var textPlace = Place.Fill(30, 24, 30, 24);
        var topLeft = new Vector2(0, 1);
        var placeholder = field.AddText("rate.placeholder", Theme.Remark, Theme.BodyText, textPlace);
        placeholder.Label.Alignment = topLeft;
        // It shares the placeholder's place and alignment, so typing starts where the hint stood.
        // Rich text is off so that what the player types appears as typed.
        var label = field.AddLabel("Text", Theme.Body, Theme.BodyText, textPlace);
        (label.Alignment, label.IsRich) = (topLeft, false);
        return field.Add(new TextInput { Label = label, Placeholder = placeholder.SceneObject, MaxLength = LongestFeedback });
    }
}
