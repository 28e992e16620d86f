using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Content.UI.Victory;

/// <summary>Chimes and throws sparks at the moment the star it is on, swelling as it lights up, outgrows its place.</summary>
internal sealed class StarFlare : Component
{
    public required Particles Burst { private get; init; }

    public required AudioSource Sound { private get; init; }

    protected override void OnFrame()
    {
        if (Transform.Scale.X > 1)
        {
            Burst.Play();
            Sound.Play();
            IsEnabled = false;
        }
    }
}
