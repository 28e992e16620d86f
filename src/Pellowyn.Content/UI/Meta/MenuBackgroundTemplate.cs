using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Meta;

namespace Pellowyn.Content.UI.Meta;

/// <summary>The farm behind the menus: clouds drift over it, and animals run along its lane.</summary>
internal sealed class MenuBackgroundTemplate(PellowynGame game)
{
    private const float AnimalCooldown = 1.7f;
    private const float SpawnDown = 1230;
    private const float SpawnBeyondEdge = 140;
    private const float SignDown = 648;

    /// <param name="setting">"meadow", "orchard", "lakeside" or "snow".</param>
    public Template<MenuBackground> Of(string setting) => new(root =>
    {
        root.AsScreen().AddImage($"backdrops/{setting}-menu", Place.Fill());
        AddCloud(root, "backdrops/cloud-2", down: 250, crossingTime: 110, headStart: 0.78f);
        AddCloud(root, "backdrops/cloud-1", down: 440, crossingTime: 80, headStart: 0.2f);
        return root.Add(new MenuBackground
        {
            CameraProvider = game.Providers.Camera,
            SaveProvider = game.Providers.Save,
            Canvas = root.Add(new Canvas { Layer = Layers.Backdrop }),
            AnimalSpawn = root.AddBox("Spawn", Place.TopLeft(-SpawnBeyondEdge, SpawnDown)).Transform,
            LevelsConfig = game.Assets.Levels,
            AnimalConfig = game.Assets.Species.Config,
            EmojiPool = game.Assets.Emojis,
            AnimalCooldown = AnimalCooldown,
            Level = AddLevelSign(root),
        });
    });

    private static LocalizedText AddLevelSign(SceneObject root) => root
        .AddPlate("ui/plank", Place.Top(SignDown).Sized(432, 108))
        .AddText("menu.level", Theme.Title, Theme.LargeText, Place.Fill(54, 6, 54, 24));

    /// <param name="headStart">The share of its crossing that the cloud has made when the menu opens.</param>
    private static void AddCloud(SceneObject root, string sprite, float down, float crossingTime, float headStart)
    {
        var cloud = root.AddPlate(sprite, Place.Top(down));
        var reach = (Screen.Width + cloud.Transform.Size.X) / 2;
        cloud.Looping(crossingTime, share =>
            cloud.Transform.AnchoredPosition = new Vector2(float.Lerp(-reach, reach, (share + headStart) % 1), -down));
    }
}
