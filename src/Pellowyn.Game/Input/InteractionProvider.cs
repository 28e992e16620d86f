/*
 * Builds the interaction service with a new PositionPicker and CellHover and the level's state
 * service.
 */
using Pellowyn.Abstract;
using Pellowyn.Engine;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.Input.Abstract;

namespace Pellowyn.Input;

/// <summary>Provides the player's touches on the board.</summary>
public sealed class InteractionProvider : CachedProvider<IInteractionService>
{
    public required IProvider<ILevelStateService> LevelStateProvider { private get; init; }

    protected override IInteractionService Create()
    {
        var service = new InteractionService(new PositionPicker(), new CellHover(), LevelStateProvider.Get());
        // Disposes the service when the run ends, which unhooks its pick handler and its level
        // state subscription.
        Runtime.Current.EndToken.Register(service.Dispose);
        return service;
    }
}
