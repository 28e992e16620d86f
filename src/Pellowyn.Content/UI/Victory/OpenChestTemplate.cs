/*
 * Builds the chest popups from one recipe: each public property passes Create its title, ribbon
 * and pair of pictures, and RewardStage supplies the sky, the spotlight and the timeline. The
 * closed picture shakes until RewardStage.Reveal, when the open one springs up and the view is
 * told to push its rewards. A property makes a new template whenever it is read.
 */
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Victory;

namespace Pellowyn.Content.UI.Victory;

/// <summary>The popups in which a chest shakes, bursts open and fills a tile for each reward.</summary>
public sealed class OpenChestTemplate(CachedRewardTemplate counters)
{
    public Template<OpenChestView> StarChest => Create("chest.star", "ui/ribbon-gold", "chests/closed", "chests/open");

    public Template<OpenChestView> ChapterChest =>
        Create("chest.chapter", "ui/ribbon-purple", "chests/chapter-closed", "chests/chapter-open");

    /// <summary>The reward of a daily or weekly challenge or of a time rush.</summary>
    public Template<OpenChestView> ChallengeChest => Create("chest.challenge", "ui/ribbon-blue", "chests/closed", "chests/open");

    private Template<OpenChestView> Create(string title, string ribbon, string closed, string open) => new(root =>
    {
        var stage = new RewardStage(root, title, ribbon);
        var chestPlace = RewardStage.Spotlight.Sized(RewardStage.ChestSize);
        stage.Unwrap(root.AddImage(closed, chestPlace), root.AddPlate(open, chestPlace));
        // The view is looked up when the burst comes, because it joins the root only at the end of
        // this method.
        stage.Entrance
            .At(0, root.AddSound("effects/chest-shake").Play)
            .At(RewardStage.Reveal, () => root.Get<OpenChestView>().PushRewards());

        // Initializers run in order, so Collect has put its spring into the entrance before AddTo
        // is called.
        return root.Add(new OpenChestView
        {
            RewardsRoot = root.AddBox("ChestMouth", RewardStage.Spotlight).Transform,
            RewardsContainer = RewardStage.AddTileRow(root),
            RewardTemplate = counters.Tile,
            Collect = stage.AddButton("Collect", "chest.collect"),
            AudioSource = root.AddSound("effects/chest"),
            Animator = stage.Entrance.AddTo(root),
            CanvasGroup = root.Get<OpacityGroup>(),
        });
    });
}
