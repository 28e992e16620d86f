using Pellowyn.Engine.Async;
using Pellowyn.Engine.Audio;

namespace Pellowyn.UI;

/// <summary>The timing that the sounds of all reward popups share.</summary>
public static class PopupSound
{
    /// <summary>Seconds from the start of a popup's show to its sound.</summary>
    public const float Delay = 0.5f;

    /// <summary>Plays the source after <see cref="Delay"/>, unless its object is destroyed first.</summary>
    public static void PlayAfterPopupOpens(this AudioSource source) =>
        Wait.Seconds(Delay, source.DestroyToken).Then(source.Play).Forget();
}
