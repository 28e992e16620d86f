using Pellowyn.Engine;
using Pellowyn.Engine.Async;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.Tutorial;

/// <summary>
/// The waits of a tutorial that takes the player's controls away. When one of them has no prospect of ending, the escort
/// disposes itself, which cancels the wait and gives every borrowed control back, so the player is never trapped.
/// </summary>
internal sealed class Escort : Lifetime
{
    /// <summary>Longer than any change of screens takes.</summary>
    private const float PatienceSeconds = 5;

    private Func<bool> _isOnTrack = () => true;
    private float _secondsOffTrack;

    public CancellationToken Token => GetLifetimeToken();

    /// <summary>Notes how to undo what is being done to a screen; by then the screen may be gone.</summary>
    public void Borrow(Component screen, Action giveBack) => AddDisposeCallback(() =>
    {
        if (screen.IsAlive)
        {
            giveBack();
        }
    });

    /// <summary>Waits for something that is in the player's hands, for as long as it can still happen.</summary>
    public async ValueTask Await(ValueTask task, Func<bool> isPossible)
    {
        (_isOnTrack, _secondsOffTrack) = (isPossible, 0);
        await task;
        Token.ThrowIfCancellationRequested();
    }

    /// <summary>Waits for something that the game does by itself.</summary>
    public ValueTask Expect(ValueTask task) => Await(task, isPossible: () => false);

    public ValueTask AwaitClick(Button button) => Await(button.WaitForClick(Token), () => button.AcceptsClicks);

    /// <summary>Looks for something now and then once a frame, until it is there.</summary>
    public async ValueTask<T> Find<T>(Func<T?> look)
        where T : class
    {
        await Expect(Wait.Until(() => look() is not null, Token));
        return look()!;
    }

    /// <summary>To be called every frame.</summary>
    public void Watch()
    {
        _secondsOffTrack = _isOnTrack() ? 0 : _secondsOffTrack + Clock.Delta;
        if (_secondsOffTrack > PatienceSeconds)
        {
            Log.Warning("A tutorial lost its way and has ended.");
            Dispose();
        }
    }
}
