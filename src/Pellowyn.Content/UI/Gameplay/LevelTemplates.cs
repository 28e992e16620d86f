/*
 * Gives access to the in-level screen and its popups as templates, and creates the three boosters.
 * Each property read and each Create call makes a new object, so callers that need one shared
 * instance must keep it. The boosters take their amounts from the game's booster settings when
 * they are created, and later changes to a setting do not reach an existing booster.
 */
using Pellowyn.Boosters;
using Pellowyn.Boosters.Abstract;
using Pellowyn.Engine.Scenes;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.Content.UI.Gameplay;

/// <summary>Everything that lies over the board: the in-level screen, its popups and the boosters' effects.</summary>
public sealed class LevelTemplates(PellowynGame game)
{
    /// <summary>
    /// Passed to the hint booster as its movement delay.
    /// </summary>
    private const float HintRestSeconds = 0.15f;

    public ITemplate<GameplayView> Gameplay => new GameplayTemplate(game).Create();

    public ITemplate<PauseView> Pause => new PauseTemplate(game, Pugs).Pause;

    public ITemplate<DefeatView> Defeat => new DefeatTemplate(game, Pugs).Defeat;

    /// <summary>
    /// Read on demand, because this object is created while Templates is itself being constructed,
    /// and game.Templates cannot be relied on that early.
    /// </summary>
    private PugTemplate Pugs => new(game.Templates.Figures);

    /// <summary>
    /// The marker and sound are static on PugTemplate, while the pug needs an instance built from
    /// the figures.
    /// </summary>
    public Booster CreateHint() => new BoosterHint
    {
        Gift = game.Assets.Resources.BoosterHint,
        CurrentLevel = game.Assets.CurrentLevel,
        LevelStateProvider = game.Providers.LevelState,
        InteractionProvider = game.Providers.Interaction,
        PositionProvider = game.Providers.Position,
        UIProvider = game.Providers.UI,
        FieldProvider = game.Providers.Field,
        Speed = game.Assets.Boosters.HintCellsPerSecond,
        MovementDelay = HintRestSeconds,
        Effect = PugTemplate.HintMarker,
        AudioEffect = PugTemplate.HintSound,
        Pug = Pugs.HintPug,
    };

    public Booster CreateAddTime() => new BoosterAddTime
    {
        Gift = game.Assets.Resources.BoosterAddTime,
        LevelTimerProvider = game.Providers.LevelTimer,
        UIProvider = game.Providers.UI,
        SecondsToAdd = game.Assets.Boosters.AddTimeSeconds,
    };

    /// <summary>
    /// The cost button of the defeat popup shows this same RecoverySeconds setting, so the promise
    /// and the effect agree as long as both read it.
    /// </summary>
    public Booster CreateRecovery() => new BoosterRecovery
    {
        Gift = game.Assets.Resources.BoosterRecovery,
        StateProvider = game.Providers.LevelState,
        LevelTimerProvider = game.Providers.LevelTimer,
        RecoveredSeconds = game.Assets.Boosters.RecoverySeconds,
    };
}
