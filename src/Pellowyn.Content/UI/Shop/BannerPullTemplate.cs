/*
 * Builds the popup that shows what a banner pull gave, as a template whose builder runs on the
 * popup's root. Nothing about the outcome reaches the builder, so it lays out both, a skin group
 * with a present and a booster group with a chest, and hands the two to `BannerPullView`.
 * `RewardStage` supplies the frame, the unwrapping and the entrance timeline, which calls the
 * view's `PushRewards` at the reveal. The steps of that timeline are laid down first, then the
 * view is added and the timeline is put on the root.
 */
using Pellowyn.Content.Kit;
using Pellowyn.Content.UI.Victory;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Shop;

namespace Pellowyn.Content.UI.Shop;

/// <summary>The popup of a pull: a costumed animal jumps out of a present, or a chest spills boosters.</summary>
internal static class BannerPullTemplate
{
    private const float GiftSize = 440;

    /// <summary>Outlasts a double click, whose second half would pay for another pull on the button beneath.</summary>
    private const float FadeOutSeconds = 0.4f;

    private static readonly Place BestiaryPlace = Place.Bottom(132).Sized(540, 132);

    public static Template<BannerPullView> Create(CachedRewardTemplate counters) => new(root =>
    {
        var stage = new RewardStage(root, "pull.skin", "ui/ribbon-gold");
        var spotlight = RewardStage.Spotlight;

        var skin = root.AddBox("Skin", Place.Fill());
        var animal = skin.AddBox("Animal", spotlight.Sized(RewardStage.AnimalSize));
        // Present and animal share the spotlight's centre, so one gives way to the other on the
        // spot. The chest pair below works alike, with one size for both of its pictures.
        stage.Unwrap(skin.AddImage("icons/gift", spotlight.Sized(GiftSize)), animal);
        var caption = skin.AddBox("Caption", RewardStage.Caption);
        var subTitle = RewardStage.AddWelcome(caption);

        var boosters = root.AddBox("Boosters", Place.Fill());
        var chest = spotlight.Sized(RewardStage.ChestSize);
        stage.Unwrap(boosters.AddImage("chests/closed", chest), boosters.AddPlate("chests/open", chest));
        var tiles = RewardStage.AddTileRow(boosters);

        var toBestiary = root.AddButton("ToBestiary", ButtonKind.Neutral, BestiaryPlace, "pull.try-on", "icons/tab-bestiary");
        // The caption follows the reveal by 0.2 and the button by 0.4. The view is looked up
        // inside the lambda, when the step runs, because it joins the root only further down; a
        // lookup made here would come too early.
        stage.Entrance
            .FadeOutIn(FadeOutSeconds)
            .Spring(caption, RewardStage.Reveal + 0.2f)
            .Spring(toBestiary.SceneObject, RewardStage.Reveal + 0.4f)
            .At(0, root.AddSound("effects/chest-shake").Play)
            .At(RewardStage.Reveal, () => root.Get<BannerPullView>().PushRewards());

        // Members are set in the order written, so the entrance is already on the root when `Get`
        // asks it for an `OpacityGroup`, which this builder doesn't add itself.
        return root.Add(new BannerPullView
        {
            Title = stage.Title,
            DuplicateTitle = new LocalizedString("pull.boosters"),
            AnimalGroup = skin,
            AnimalContainer = animal.Transform,
            Ribbons = caption.AddCollectionRibbons(Place.Top(72).Sized(780, 156)),
            Name = caption.AddLabel("Name", Theme.Title, Theme.TitleText, Place.Top(56).Sized(600, 108)),
            SubTitle = subTitle.Inactive().Label,
            Puff = AddPuff(skin),
            BoostersGroup = boosters,
            RewardsRoot = boosters.AddBox("ChestMouth", spotlight).Transform,
            RewardsContainer = tiles,
            RewardTemplate = counters.Tile,
            CloseBtn = stage.AddButton("Close", "pull.close"),
            ToBestiaryBtn = toBestiary,
            Shield = root.Add(new Shield()),
            AudioSource = root.AddSound("effects/reward"),
            Animator = stage.Entrance.AddTo(root),
            CanvasGroup = root.Get<OpacityGroup>(),
        });
    });

    private static SceneObject AddPuff(SceneObject parent)
    {
        // Starts switched off and is handed to the view as `Puff`. Enabling it is what plays the
        // sound, so building the popup stays silent.
        var puff = parent.AddBox("Puff", RewardStage.Spotlight.Sized(RewardStage.AnimalSize / 2)).Inactive();
        puff.AddSound("effects/new-animal").PlayOnEnabled = true;
        puff.Add(new Particles
        {
            Sprite = Media.Sprite("effects/puff"),
            Count = 14,
            Size = new Spread(240, 380),
            Lifetime = 0.6f,
            Speed = new Spread(400, 1000),
            Drag = 4,
            Spin = new Spread(-90, 90),
            FadeOutShare = 0.7f,
        });
        return puff;
    }
}
