/*
 * Gathers what the field service needs and builds it in Create. Services that come from other
 * providers are asked for only at that point, so those providers must be able to deliver by then,
 * while the level, the path events and the settings are passed on as they stand.
 */
using Pellowyn.Abstract;
using Pellowyn.Data.Configs;
using Pellowyn.Engine.Scenes;
using Pellowyn.Field.Abstract;
using Pellowyn.GameRuntime;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Input.Abstract;
using Pellowyn.Vibration;

namespace Pellowyn.Field;

public sealed class FieldProvider : CachedProvider<IFieldService>
{
    public required CurrentLevel CurrentLevel { private get; init; }

    public required PathEvents PathEvents { private get; init; }

    public required IProvider<IInteractionService> InteractionProvider { private get; init; }

    public required IProvider<ILoadingService> LoadingProvider { private get; init; }

    public required IProvider<ICameraService> CameraProvider { private get; init; }

    public required IProvider<IVibrationService> VibrationProvider { private get; init; }

    /// <summary>Seconds between two reminders of unused cells.</summary>
    public required float UnusedCellsDelay { private get; init; }

    /// <summary>
    /// Passed on as a template, not as a view, because the service instantiates a new one for each
    /// board.
    /// </summary>
    public required ITemplate<FieldView> ViewPrefab { private get; init; }

    /// <summary>How long the finger must rest on another species' path to erase it.</summary>
    public required int PathIntersectionThrottleMs { private get; init; }

    public required BackgroundConfig BackgroundConfig { private get; init; }

    /// <summary>
    /// The camera is read here once, and the service uses this same one for each board it creates.
    /// </summary>
    protected override IFieldService Create() => new FieldService(
        CameraProvider.Get().Camera,
        CurrentLevel,
        PathEvents,
        InteractionProvider.Get(),
        LoadingProvider.Get(),
        UnusedCellsDelay,
        ViewPrefab,
        PathIntersectionThrottleMs,
        VibrationProvider.Get(),
        BackgroundConfig);
}
