using System.Numerics;
using Pellowyn.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.LifetimeUtil;
using Pellowyn.Save.Abstract;

namespace Pellowyn.UI.Meta;

/// <summary>The scenery behind the menus: it shows the player's level and sends the player's animals running across.</summary>
public sealed class MenuBackground : Component
{
    private const string LevelIndexVariable = "levelIndex";
    private const float LaneHalfWidth = 2;
    private const float RunDuration = 3;
    private const int ShortestEmojiDelayMs = 500;
    private const int LongestEmojiDelayMs = 1500;

    private List<Animal> _unlockedAnimals = [];

    public required IProvider<ICameraService> CameraProvider { private get; init; }

    public required IProvider<ISaveService> SaveProvider { private get; init; }

    public required Canvas Canvas { private get; init; }

    /// <summary>The point of the canvas from which the animals run.</summary>
    public required Transform AnimalSpawn { private get; init; }

    public required LevelsConfig LevelsConfig { private get; init; }

    public required AnimalConfig AnimalConfig { private get; init; }

    public required EmojiPool EmojiPool { private get; init; }

    /// <summary>Seconds between two animals.</summary>
    public required float AnimalCooldown { private get; init; }

    public required LocalizedText Level { private get; init; }

    public bool IsAnimalUnlocked(Animal animal) => SaveProvider.Get().Data.UnlockedAnimals.ContainsKey(animal);

    /// <summary>Sends one of the player's animals across the screen.</summary>
    public void SpawnAnimal()
    {
        var skin = Dice.Pick(_unlockedAnimals).OriginalSkin;
        var start = CameraProvider.Get().Camera.ScreenToWorldPoint(AnimalSpawn.Position);
        var animal = skin.AnimalPrefab.Instantiate(prepare: root =>
        {
            root.Transform.Position = start + new Vector2(0, Dice.Range(-LaneHalfWidth, LaneHalfWidth));
            root.Transform.IsMirrored = true;
        });
        animal.StartRunning();
        animal.Transform.MoveXTo(-start.X, RunDuration).Eased(Ease.Linear).OnFinished(animal.SceneObject.Destroy);

        var emojiDelay = TimeSpan.FromMilliseconds(Dice.Range(ShortestEmojiDelayMs, LongestEmojiDelayMs)).TotalSeconds;
        Wait.Seconds(emojiDelay, animal.DestroyToken).Then(() => animal.SetEmoji(EmojiPool.GetRandomEmoji())).Forget();
    }

    protected override void OnFirstFrame()
    {
        // Passing the last level opens an entry for one that doesn't exist.
        var openLevels = SaveProvider.Get().Data.GetProgress(LevelMode.Normal).Count;
        Level.SetVariable(LevelIndexVariable, Math.Min(openLevels, LevelsConfig.AllLevels.Count()));
        Canvas.Camera = CameraProvider.Get().Camera;
        _unlockedAnimals = [.. AnimalConfig.Animals.Where(IsAnimalUnlocked)];
        if (_unlockedAnimals.Count > 0)
        {
            Every.Seconds(AnimalCooldown).Subscribe(SpawnAnimal).AddTo(this);
        }
    }
}
