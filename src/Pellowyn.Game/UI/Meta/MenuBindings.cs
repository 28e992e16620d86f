using Pellowyn.Engine.Async;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.UI;
using Pellowyn.Extensions;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Meta;

/// <summary>The ways in which the menus tie their buttons and counters to the game.</summary>
public static class MenuBindings
{
    /// <summary>Acts on each press once the button's own sound is over, which hiding the button would cut off.</summary>
    public static IDisposable SubscribeAfterSound(this Button button, Action action) =>
        button.Clicks.SubscribeAwait(_ => AwaitForSound(button.SceneObject.Get<AudioSource>()).Then(action));

    /// <summary>Shows the number, now and after every change, for as long as the label exists.</summary>
    public static void Follow(this Label label, IAsyncEnumerable<int> number) =>
        number.Subscribe(value => label.Text = value.ToText()).AddTo(label);

    private static ValueTask AwaitForSound(AudioSource sound)
    {
        sound.Play();
        return Wait.Seconds(sound.Clip?.Length ?? 0, sound.DestroyToken);
    }
}
