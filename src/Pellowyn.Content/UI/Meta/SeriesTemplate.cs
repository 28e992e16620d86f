using Pellowyn.Content.Kit;
using Pellowyn.Content.UI.Victory;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Meta;

namespace Pellowyn.Content.UI.Meta;

/// <summary>The daily and the weekly page: a picture with the dates on it, over the levels and their chest.</summary>
internal sealed class SeriesTemplate(PellowynGame game)
{
    private const float PictureDown = 588;
    private const float DatesDown = 864;
    private const float PageDown = 1068;

    public Template<DailyView> Daily => new(root =>
    {
        var body = AddBody(root, "Daily", "ui/ribbon-red", "icons/calendar-day", ("Rabbit", "Duck"));
        var parts = AddParts(body, "Daily", dateLines: 1, game.Assets.Daily.DailyCompletionReward);
        var bar = root.AddLevelPageBar(game.Providers);
        return root.Add(new DailyView(parts) { Bar = bar, SendsAnalytics = true, Animator = Slide(root, body) });
    });

    public Template<WeeklyView> Weekly => new(root =>
    {
        var body = AddBody(root, "Weekly", "ui/ribbon-purple", "icons/trophy", ("Pig", "Cat"));
        var parts = AddParts(body, "Weekly", dateLines: 2, game.Assets.Daily.WeeklyCompletionReward);
        var bar = root.AddLevelPageBar(game.Providers);
        return root.Add(new WeeklyView(parts) { Bar = bar, SendsAnalytics = true, Animator = Slide(root, body) });
    });

    private static Animator Slide(SceneObject root, SceneObject body) => root.AddSlide(body, ChallengeLayout.SlideFrom);

    /// <summary>It sits on the chest's corner, since the weekly chest has no room beside it.</summary>
    private static Template<SceneObject> Bubble(Reward reward) => new("Bubble", root =>
    {
        var bubble = Place.BottomRight(30, 30).ApplyTo(root).Bobbing(height: 5).AddPlate("ui/bubble", Place.Middle.Sized(114));
        bubble.AddImage(reward.Gift.Icon, Place.Middle.Sized(90));
        return root;
    });

    private SceneObject AddBody(
        SceneObject root, string name, string ribbon, string emblem, (string Left, string Right) onlookers)
    {
        var body = root.AsScreen().AddBox("Body", Place.Fill());
        var picture = body.AddPlate($"challenges/{name}".ToLowerInvariant(), Place.Top(PictureDown));
        picture.AddPlate(emblem, Place.At(0, -6).Sized(264)).Bobbing();
        picture.AddSparkles(Place.At(0, 12).Sized(384, 264));
        game.Templates.Figures.AddOnlookers(picture, onlookers.Left, onlookers.Right);
        picture.AddRibbon($"challenge.{name}", Place.Top(0).Sized(816, 140), ribbon);
        return body;
    }

    /// <summary>A date too long for the plaque makes all of them smaller, and never takes a second line.</summary>
    private static Label AddDates(SceneObject plaque) =>
        plaque.AddLabel("Dates", Theme.Title, Theme.BodyText, Place.Fill(36, 12, 36, 27)).With(it => it.WrapsLines = false);

    private SeriesView.Parts AddParts(SceneObject body, string name, int dateLines, Reward reward)
    {
        var dates = body.AddPlate("ui/plank", Place.Top(DatesDown).Sized(744, 72 + (dateLines * 54)));
        var container = body.AddBox("Page", Place.Fill(0, PageDown, 0, 0));
        var chestPopup = new OpenChestTemplate(game.Templates.Counters).ChallengeChest;
        return new SeriesView.Parts(
            Streak: body.AddRibbon($"challenge.{name}.streak", Place.Top(PageDown + 12).Sized(672, 114), "ui/ribbon-gold"),
            Title: AddDates(dates),
            container,
            new ChapterTemplate(game).Page("chests/closed", chestPopup),
            Bubble(reward));
    }
}
