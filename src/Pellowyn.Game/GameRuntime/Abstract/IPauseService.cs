using Pellowyn.Engine.Async;

namespace Pellowyn.GameRuntime.Abstract;

/// <summary>Holds the game's pause flag and tells when the app goes to the background.</summary>
public interface IPauseService
{
    IReadOnlyReactiveProperty<bool> IsGamePaused { get; }

    /// <summary>True when the app goes to the background, false when it comes back.</summary>
    IAsyncEnumerable<bool> IsApplicationPaused { get; }

    void Pause();

    void Resume();
}
