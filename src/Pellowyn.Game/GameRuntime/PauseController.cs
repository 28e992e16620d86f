using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Extensions;
using Pellowyn.GameRuntime.Abstract;

namespace Pellowyn.GameRuntime;

/// <summary>Holds the pause flag, which the app's going to the background leaves alone, and relays that going.</summary>
public sealed class PauseController : Component, IPauseService
{
    private readonly ReactiveProperty<bool> _isGamePaused = new(false);
    private readonly TaskSubject<bool> _isApplicationPaused = new();

    public IReadOnlyReactiveProperty<bool> IsGamePaused => _isGamePaused;

    public IAsyncEnumerable<bool> IsApplicationPaused => _isApplicationPaused;

    public void Pause() => _isGamePaused.Value = true;

    public void Resume() => _isGamePaused.Value = false;

    protected override void OnCreated() => SingleComponent.KeepIfFirst(this);

    protected override void OnBackgroundChanged(bool isPaused) => _isApplicationPaused.OnNext(isPaused);
}
