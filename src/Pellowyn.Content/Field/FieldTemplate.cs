using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.Field;

namespace Pellowyn.Content.Field;

/// <summary>The empty board, on which each stage is built.</summary>
public static class FieldTemplate
{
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
            AnimalVerticalOffset = 0.16f,
            EmojiCooldown = assets.Board.EmojiCooldown,
            EmojiDelayRange = (0.1f, 0.7f),
            SpeedUpRate = assets.Board.SpeedUpRate,
            TeleportationTime = assets.Board.PortalHalf,
            BridgeScale = 0.15f,
            BridgeDistance = 1,
        },
    }));
}
