/*
 * Builds the victory screen and lists the templates that the interface service needs for it. Build
 * lays the scene out from back to front, since later children stand in front: sky and rays, the
 * card with its ribbon, party and stars, then the chest bar, the buttons and the top bar. One
 * entrance brings most of these in, and the VictoryView receives every part that it drives. The
 * level and the save are read during the build, so both must be loaded by then.
 */
using System.Numerics;
using Pellowyn.Content.Figures;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI;
using Pellowyn.UI.Victory;

namespace Pellowyn.Content.UI.Victory;

/// <summary>The victory screen: the pug and the stage's animals cheer above the level's stars and the chest bar.</summary>
public sealed class VictoryTemplate(PellowynGame game)
{
    private const float CelebrationDelay = 0.4f;
    private const float MusicFadeIn = 0.15f;
    private const float MusicFadeOut = 0.8f;
    private const float CardWidth = 900;
    private const float RibbonDown = 756;
    private const float PugSize = 420;
    private const float AnimalSize = 204;
    private const float SideButtonSize = 156;
    private const float NextButtonWidth = 516;
    private const float ButtonHeight = 180;
    /// <summary>
    /// The side buttons stand 258 + 36 + 78 = 372 from the middle and reach 450, exactly half of
    /// CardWidth. Widening a button or the gap pushes them past the row's ends.
    /// </summary>
    private const float ButtonSpacing = 36;

    /// <summary>How far the home and levels buttons stand from the middle of their row, beside the next button.</summary>
    private const float SideButtonOffset = (NextButtonWidth / 2) + ButtonSpacing + (SideButtonSize / 2);
    private const float FirstCounterRight = 180;
    private const float CounterPitch = 276;
    private const float CountersDown = 102;

    /// <summary>Where the animals stand beside the pug, nearest first.</summary>
    private static readonly float[] AnimalSpots = [252, -252, 396, -396];

    private static readonly Color Sky = Color.FromRgb(0x2F97E0);
    private static readonly Place RibbonPlace = Place.Top(RibbonDown).Sized(1008, 180);

    /// <summary>The victory screen and the views that it asks the interface service for.</summary>
    public IEnumerable<ITemplate<View>> Views =>
        [new Template<VictoryView>(Build), Counters.Capsule, ChestPopups.StarChest, RewardPopupTemplate.Create()];

    private Providers Providers => game.Providers;

    private CachedRewardTemplate Counters => game.Templates.Counters;

    /// <summary>
    /// A new object at each read, which does no harm because it holds nothing but the counters.
    /// </summary>
    private OpenChestTemplate ChestPopups => new(Counters);

    /// <summary>
    /// Slots 0, 1 and 2 come to 180, 456 and 732. The boosters' row in Build repeats the 456 as a
    /// plain number, so change the two together.
    /// </summary>
    private static Place CounterPlace(int slot) => Place.TopLeft(FirstCounterRight + (slot * CounterPitch), CountersDown);

    /// <summary>
    /// Starts inactive and is handed to the view. Its ribbon has the same place as the
    /// congratulation and is added after it, so it covers that one when shown. Its picture and text
    /// lie where the star bar does, so showing both would put one upon the other.
    /// </summary>
    private static SceneObject AddTimeRushBox(SceneObject card)
    {
        var box = card.AddBox("TimeRush", Place.Fill()).Inactive();
        box.AddRibbon("victory.time-rush", RibbonPlace, "ui/ribbon-purple");
        box.AddPlate("icons/time-rush", Place.Top(1002, -252).Sized(252)).Rocking();
        box.AddText("victory.beat-the-clock", Theme.Body, Theme.LargeText, Place.Top(1002, 132).Sized(468, 252));
        return box;
    }

    // Placed by hand, not by a row: after a time rush the home button takes the levels button's place.
    private static Button AddSideButton(SceneObject row, string name, string icon, float x) =>
        row.AddButton(name, ButtonKind.Neutral, Place.At(x, 0).Sized(SideButtonSize), icon: icon);

    private VictoryView Build(SceneObject root)
    {
        // What the player sees hangs from this box, whose OpacityGroup the view gets. The view,
        // its animator and its music sit on the root, so the picture can fade apart from them.
        var screen = root.AsScreen().AddBox("Screen", Place.Fill());
        screen.AddShade().Tinted(Sky);
        var rays = screen.AddRays(Place.Top(660), haloRadius: 468);
        screen.AddConfettiFall();
        var confetti = screen.AddConfetti(Place.Top(RibbonDown));

        var card = screen.AddBox("Card", Place.Fill());
        card.AddPlate("ui/panel", Place.Top(984).Sized(CardWidth, 492));
        // Made without a text; the view gets the ribbon together with CongratsPool.
        var congrats = card.AddRibbon(null, RibbonPlace);
        var timeRushBox = AddTimeRushBox(card);
        var party = AddParty(card);
        var starBar = LevelStarBarTemplate.AddLevelStars(card, Place.Top(1008).Sized(720, 300));
        var chest = StarChestTemplate.AddChestBar(screen, Place.Top(1368).Sized(CardWidth, 168), Counters, Providers.UI);
        var buttons = screen.AddBox("Buttons", Place.Bottom(288).Sized(CardWidth, ButtonHeight));
        // One group with two users: HideWhileLocked holds it and the view gets it as Panel, so
        // both act on the same row of buttons.
        var buttonGroup = buttons.Add(new OpacityGroup());
        buttons.Add(new HideWhileLocked { Group = buttonGroup });

        // Last, so that it stays in front of the chest's popup.
        var topBar = screen.AddBox("TopBar", Place.Fill());
        // The party is a child of the card, so it rides on the card's spring from 0 and adds its
        // own at 0.15. The top bar takes no part and is there from the start.
        var entrance = new Entrance()
            .Spring(card, 0).Spring(rays, 0.1f).At(0.1f, confetti.Play).Spring(party, 0.15f)
            .Spring(chest.SceneObject, 0.2f).Spring(buttons, 0.3f);

        // The last three templates go straight to the view and aren't listed in Views.
        return root.Add(new VictoryView
        {
            CurrentLevel = game.Assets.CurrentLevel,
            FieldEvents = game.Assets.FieldEvents,
            OverlayProvider = Providers.Overlay,
            LoadingProvider = Providers.Loading,
            UIProvider = Providers.UI,
            FieldProvider = Providers.Field,
            AdsProvider = Providers.Ads,
            Animator = entrance.AddTo(root),
            Delay = CelebrationDelay,
            Music = AddMusic(root),
            Screen = screen.Add(new OpacityGroup()),
            Congrats = congrats,
            CongratsPool = game.Assets.Settings.Congrats,
            StarBar = starBar,
            TimeRushBox = timeRushBox,
            Chest = chest,
            Panel = buttonGroup,
            HomeBtn = AddSideButton(buttons, "Home", "icons/home", -SideButtonOffset),
            NextLevelBtn = buttons.AddButton(
                "Next", ButtonKind.Go, Place.Middle.Sized(NextButtonWidth, ButtonHeight), "victory.next"),
            LevelsBtn = AddSideButton(buttons, "Levels", "icons/levels", SideButtonOffset),
            StarCounter = Counters.AddCapsule(topBar, "Stars", CounterPlace(0)),
            KeySilverCounter = Counters.AddCapsule(topBar, "SilverKeys", CounterPlace(1)),
            KeyGoldCounter = Counters.AddCapsule(topBar, "GoldKeys", CounterPlace(2)),
            ShopButton = topBar.AddButton("Shop", ButtonKind.Cost, Place.TopRight(108, 106).Sized(120), icon: "icons/shop"),
            BoostersRoot = topBar.AddBox("Boosters", Place.TopLeft(456, 210).Sized(780, CachedRewardTemplate.CapsuleHeight))
                .Add(new RowLayout { Spacing = 48, Alignment = new Vector2(0, 0.5f) }).SceneObject,
            RewardsRoot = topBar.AddBox("RewardsRoot", Place.Middle).Transform,
            NewAnimalTemplate = NewAnimalTemplate.Create(),
            RateUsTemplate = RateUsTemplate.Create(game.Templates.Figures),
            OpenDailyTemplate = ChestPopups.ChallengeChest,
        });
    }

    private VictoryMusic AddMusic(SceneObject root) => root.Add(new VictoryMusic
    {
        AudioProvider = Providers.Audio,
        AudioSource = root.AddPopupMusic("music/victory"),
        FadeInDuration = MusicFadeIn,
        FadeOutDuration = MusicFadeOut,
    });

    /// <summary>The pug and the animals that have come home, standing on the ribbon.</summary>
    private SceneObject AddParty(SceneObject card)
    {
        var party = card.AddBox("Party", Place.Top(RibbonDown - 76));
        // Zip stops at the shorter list: two animals take 252 and -252, and a fifth would get no
        // spot. Reversed, the farthest are added first, so nearer ones stand in front of them, and
        // the pug, added last, in front of all.
        foreach (var (spot, resident) in AnimalSpots.Zip(game.Assets.CurrentLevel.Stage.Animals).Reverse())
        {
            var box = party.AddBox("Animal", StandingAt(spot, AnimalSize)).Rocking(degrees: 5, period: 0.9f);
            // Those left of the pug are mirrored, so the two sides face opposite ways.
            box.Transform.IsMirrored = spot < 0;
            Providers.Save.Get().Data.GetWornSkin(resident.Animal).CreateFigureIn(box.Transform);
        }

        game.Templates.Figures.AddPug(party.AddBox("Pug", StandingAt(0, PugSize)));
        return party;

        // Raises a figure's middle so that its ground line falls on the party's zero whatever its
        // size. With a ground level of 0.1, a size of 420 would go up by 168 and one of 204 by
        // 81.6.
        static Place StandingAt(float x, float size) => Place.At(x, size * (0.5f - FigureTemplates.GroundLevel)).Sized(size);
    }
}
