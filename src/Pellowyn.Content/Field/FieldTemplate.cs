using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.Field;

namespace Pellowyn.Content.Field;

/// <summary>The empty board, on which each stage is built.</summary>
public static class FieldTemplate
{
    /// <summary>How far above its cell's middle an animal stands, in board units.</summary>
    private const float AnimalVerticalOffset = 0.16f;

    /// <summary>The shortest and the longest wait of an animal for its bubble after each burst, in seconds.</summary>
    private const float EmojiDelayShortest = 0.1f;
    private const float EmojiDelayLongest = 0.7f;

    /// <summary>The scale that an animal gains on a bridge, over this share of the step onto it.</summary>
    private const float BridgeScale = 0.15f;
    private const float BridgeDistance = 1;

    public static Template<FieldView> Create(Assets assets, Providers providers) => new(root => root.Add(new FieldView
    {
        CurrentLevel = assets.CurrentLevel,
        PathEvents = assets.PathEvents,
        FieldEvents = assets.FieldEvents,
        LevelStateProvider = providers.LevelState,
        PositionProvider = providers.Position,
        PauseProvider = providers.Pause,
        CameraProvider = providers.Camera,
        SaveProvider = providers.Save,
        VibrationProvider = providers.Vibration,
        AudioSource = root.AddSound("effects/portal"),
        Template = CellTemplate.Create(providers.Interaction),
        CellSize = BoardArt.CellSize,
        EmojiPool = assets.Emojis,
        AnimalSettings = new AnimalSettings
        {
            AnimalMoveSpeed = BoardArt.CellSize / assets.Board.Step,
            AnimalVerticalOffset = AnimalVerticalOffset,
            EmojiCooldown = assets.Board.EmojiCooldown,
            EmojiDelayRange = (EmojiDelayShortest, EmojiDelayLongest),
            SpeedUpRate = assets.Board.SpeedUpRate,
            TeleportationTime = assets.Board.PortalHalf,
            BridgeScale = BridgeScale,
            BridgeDistance = BridgeDistance,
        },
    }));
}
