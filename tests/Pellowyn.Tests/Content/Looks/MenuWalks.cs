using Pellowyn.Engine;
using Pellowyn.Playtest;
using Pellowyn.Playtest.Hosting;
using Pellowyn.Save;
using Pellowyn.Tests.Game;
using Pellowyn.Tests.Game.UI.Meta;
using Pellowyn.Tests.Game.UI.Shop;

namespace Pellowyn.Tests.Content.Looks;

/// <summary>The gallery's walks that begin on the home screen.</summary>
internal static class MenuWalks
{
    private const int FairSlots = 3;

    public static IEnumerable<string> Chapters(HeadlessGame game)
    {
        var player = game.WithProgress(24).Player;
        (player.ChaptersUnlocked, player.ChapterChests) = (2, 1);
        (player.Stars.Value, player.SilverKeys.Value, player.GoldKeys.Value) = (48, 3, 1);
        for (var setting = 0; setting < 4; setting++)
        {
            player.LastPlayedLevel = 20 + setting;
            game.InMenu().ReloadMenu();
            yield return game.After(5, $"home-{setting + 1}");
        }

        game.Press("Play");
        yield return game.At("Collect", "chapter-chest");
        game.Tap("Collect");
        yield return game.At("Level25", "chapter-unlocked");
        foreach (var chapter in (int[])[1, 2, 4, 5, 6, 7, 8])
        {
            game.Press($"Chapter{chapter}");
            yield return $"chapter-{chapter}";
        }
    }

    public static IEnumerable<string> Settings(HeadlessGame game)
    {
        game.WithProgress(2).InMenu().Press("SettingsTab", "Vibration");
        yield return "settings";
        game.Press("Language");
        yield return "languages";
        game.Press("Back", "Info");
        yield return "about";
    }

    /// <summary>Takes the data folder away and gives it back, each time before a switch of the settings saves.</summary>
    /// <remarks>The saves in between fail, so its scenes come last and the gallery expects their errors.</remarks>
    public static IEnumerable<string> Saving(HeadlessGame game)
    {
        var folder = game.Device.DataFolder;
        game.WithProgress(2).InMenu().Press("SettingsTab");
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "");
        game.Press("Vibration");
        yield return Gallery.FailedSaves + "failing";
        File.Delete(folder);
        Directory.CreateDirectory(folder);
        game.Press("Vibration");
        yield return Gallery.FailedSaves + "restored";
    }

    public static IEnumerable<string> Shop(HeadlessGame game)
    {
        game.OpenShop("Stars");
        yield return "shop-stars";
        game.Press("Hints");
        yield return "shop-hints";
        game.Press("Free");
        for (var card = 1; game.CanTap("WatchAd"); card++)
        {
            game.Press("WatchAd");
            yield return $"card-{card}";
            game.Wait(6);
        }

        yield return "shop-hints-collected";

        game.Press("Barns", "CommonInfo");
        yield return "shop-barns";
        var (common, special) = (game.Assets.Gacha.CommonBanner, game.Assets.Gacha.SpecialBanner);
        game.Own(special.DropsPool.Where(skin => skin.AssetName != "CowHollywood"));
        (game.Player.SilverKeys.Value, game.Player.GoldKeys.Value) = (1, 1);
        game.Tap("SpecialPull");
        yield return game.At("Close", "pull-skin");
        game.Press("Close");
        yield return game.At("Close", "pull-animal");
        game.Press("Close");
        game.Own(common.DropsPool);
        game.Tap("CommonPull");
        yield return game.At("Close", "pull-boosters");

        game.StandIns.Ads.FailsToLoad = true;
        game.Press("Close", "CommonAd", "CloseAd");
        game.Tap("CommonAd");
        yield return game.After(0.5, "no-advertisement");
    }

    public static IEnumerable<string> Bestiary(HeadlessGame game)
    {
        game.WithProgress(4).InMenu().Press("BestiaryTab", "PigOriginal");
        yield return "bestiary-locked-skins";
        game.Press("Back");
        game.TurnWheel(ScreenPoint.Middle, notches: -6);
        yield return game.After(1, "bestiary-locked-animals");

        game.Own(game.Assets.Species.Config.Animals.SelectMany(animal => animal.AdditionalSkins));
        game.ReloadMenu().Press("BestiaryTab");
        yield return "bestiary";
        game.Press("RabbitOriginal", "RabbitMagic");
        yield return "bestiary-skins";
    }

    public static IEnumerable<string> Challenges(HeadlessGame game)
    {
        game.WithProgress(30).InMenu().Press("ChallengesTab");
        yield return "challenges";
        game.Press("PlayDaily");
        yield return "daily";

        game.Press("Back", "PlayWeekly");
        yield return "weekly";

        (game.Player.TimeRushDate, game.Player.TimeRushAttempts.Value) = (Clock.Now, 0);
        (game.Player.TimeRushAdDate, game.Player.TimeRushAdWatched) = (Clock.Now, 2);
        game.Player.Daily.Complete = true;
        game.ReloadMenu().Press("ChallengesTab");
        yield return "challenges-spent";
    }

    public static IEnumerable<string> Fairs(HeadlessGame game)
    {
        game.WithProgress(15).InMenu().Press("ChallengesTab", "PlayFairs");
        yield return "fairs-lesson-1";
        game.Press("Send");
        yield return "fairs-lesson-2";
        game.Press("RabbitOriginal");
        yield return "fairs";

        game.WithProgress(30).Own(game.Assets.Species.Config.Animals.SelectMany(animal => animal.AdditionalSkins));
        foreach (var (page, fairs) in game.Assets.Fairs.FairPool.Select(fair => fair.AssetName).Chunk(FairSlots).Index())
        {
            game.Player.Fairs.Clear();
            game.Player.Fairs.AddRange(
                new FairState(fairs[0]),
                new FairState(fairs[1]) { IsOngoing = true, AssignedAnimal = "PigMagic", EndTime = Clock.Now.AddHours(7.9) },
                new FairState(fairs[2]) { IsOngoing = true, AssignedAnimal = "DuckHollywood", EndTime = Clock.Now });
            game.ReloadMenu().Press("ChallengesTab", "PlayFairs");
            yield return $"fairs-{page + 1}";
            game.Press("Send");
            game.TurnWheel(ScreenPoint.Middle, notches: -20 * page);
            yield return game.After(1, $"fairs-picker-{page + 1}");
        }
    }

    /// <summary>Has the menu built anew, from a record that the walk has changed.</summary>
    private static HeadlessGame ReloadMenu(this HeadlessGame game)
    {
        game.Providers.Loading.Get().LoadMeta(openLevels: false);
        game.Wait(1);
        return game.InMenu();
    }
}
