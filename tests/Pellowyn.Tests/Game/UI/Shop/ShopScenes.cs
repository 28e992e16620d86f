using Pellowyn.Data.Entities;
using Pellowyn.Engine.UI;
using Pellowyn.Playtest;
using Pellowyn.Save;

namespace Pellowyn.Tests.Game.UI.Shop;

/// <summary>Plays the shop and the bestiary of the real game.</summary>
internal static class ShopScenes
{
    /// <summary>Taps the buttons one after another, each once all that the last one started has come to rest.</summary>
    public static void TapThrough(this HeadlessGame game, params IEnumerable<string> buttons)
    {
        foreach (var button in buttons)
        {
            game.TapWhenReady(button);
            game.Wait(1.5);
        }
    }

    /// <summary>Starts a young player's game and opens a tab of the menu's shop.</summary>
    public static void OpenShop(this HeadlessGame game, string tab) =>
        game.WithProgress(2).InMenu().TapThrough("ShopTab", $"ShopView/{tab}");

    /// <summary>Taps a button that shows an advertisement, and sits through it.</summary>
    public static void WatchAd(this HeadlessGame game, string button)
    {
        game.TapThrough(button);
        game.WaitUntil(() => !game.CanTap("CloseAd"));
        game.Wait(2);
    }

    /// <summary>The parameters of each failure that was reported for a placement of the shop.</summary>
    public static IEnumerable<Dictionary<string, string>> AdFailures(this HeadlessGame game, string placement) =>
        game.Events("adFailed").Where(report => report.GetValueOrDefault("placement") == placement);

    /// <summary>Gives the player the skins, and their animals too.</summary>
    public static void Own(this HeadlessGame game, IEnumerable<AnimalSkin> skins)
    {
        foreach (var skin in skins)
        {
            (game.Player.UnlockedAnimals.GetValueOrDefault(skin.Animal) ?? game.Player.AddAnimal(skin.Animal))
                .AddSkin(skin.Animal, skin);
        }
    }

    public static AnimalData Owned(this HeadlessGame game, string species) =>
        game.Player.UnlockedAnimals.Single(entry => entry.Key.AssetName == species).Value;

    /// <summary>The texts of the visible labels that lie on objects of that name.</summary>
    public static List<string> TextsOn(this HeadlessGame game, string name) =>
    [
        .. game.Runtime.World.FindAll<Label>()
            .Where(label => label.SceneObject.Name == name || label.SceneObject.Parent?.Name == name)
            .Select(label => label.Text),
    ];
}
