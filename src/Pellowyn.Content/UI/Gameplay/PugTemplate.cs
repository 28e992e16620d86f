/*
 * Builds the pug figure, and the sound, glowing marker and smoke that go with it. AddPug is the
 * core: it puts the figure in a child box of the given object and returns a PugView wired to that
 * box's animator, to two clips, to the smoke and to the timings below. HintPug only places an
 * object and hands it to AddPug. HintSound and HintMarker are static because they need no figure
 * templates.
 */
using Pellowyn.Content.Figures;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Audio;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.Content.UI.Gameplay;

/// <summary>The pug of the popups, and the pug, the spark and the chime of a hint.</summary>
internal sealed class PugTemplate(FigureTemplates figures)
{
    private const float HintPugSide = 264;
    private const float HintPugUp = 138;
    private const float SnoreSeconds = 3;
    private const float EntranceSeconds = 0.2f;
    private const float WaitSeconds = 0.4f;
    private const float DisappearSeconds = 0.45f;

    public static Template<AudioSource> HintSound =>
        new("HintSound", root => root.AddSound("effects/hint").With(it => it.PlayOnEnabled = true));

    /// <summary>The spark that leads a hinted path; its sizes are in board units.</summary>
    public static Template<SceneObject> HintMarker => new("HintMarker", root =>
    {
        root.Add(new SortingGroup { Layer = Layers.Effects });
        root.AddImage("effects/glow", Place.Middle.Sized(3)).Tinted(Theme.Gold);
        root.AddChild("Sparks").Add(new Particles
        {
            Sprite = Media.Sprite("effects/sparkle"),
            Count = 10,
            Size = new(0.35f, 0.7f),
            Speed = new(1.6f, 2.8f),
            Lifetime = 0.55f,
            Loops = true,
            Colors = [Theme.Cream, Theme.Gold],
        });
        root.AddPlate("icons/paw", Place.Middle.Sized(1.2f)).Rocking(degrees: 12, period: 0.4f);
        return root;
    });

    /// <summary>
    /// The negative offset puts the pug's centre 264 / 2 = 132 beyond the right edge, so its left
    /// side just touches that edge and it starts out of view.
    /// </summary>
    public Template<PugView> HintPug =>
        new(root => AddPug(Place.BottomRight(-HintPugSide / 2, HintPugUp).Sized(HintPugSide).ApplyTo(root)));

    /// <summary>Makes the object a pug that fills its rectangle.</summary>
    public PugView AddPug(SceneObject root)
    {
        var body = root.AddBox("Body", Place.Fill());
        // This has to come before the view is made, because body.Get below expects the figure's
        // animator to be on the body already.
        figures.AddPug(body);
        return root.Add(new PugView
        {
            Animator = body.Get<Animator>(),
            AudioSource = root.AddSound(),
            SnoreClip = Media.Clip("effects/snore"),
            BarkClip = Media.Clip("effects/bark"),
            Body = body,
            Smoke = AddSmoke(root),
            SnoreDelay = SnoreSeconds,
            ScreenEntranceTime = EntranceSeconds,
            WaitTime = WaitSeconds,
            DisappearTime = DisappearSeconds,
        });
    }

    /// <summary>
    /// The child starts switched off, so no puff shows when the pug is built. Each puff grows from
    /// 0.6 to 0.6 + 1 / 2 = 1.1 of its size, fastest at the start.
    /// </summary>
    private static SceneObject AddSmoke(SceneObject pug) => pug.AddChild("Smoke").Inactive().Add(new Particles
    {
        Sprite = Media.Sprite("effects/puff"),
        Count = 9,
        Size = new(150, 230),
        Speed = new(300, 700),
        Drag = 5,
        Spin = new(-120, 120),
        Lifetime = 0.35f,
        FadeOutShare = 0.6f,
        ScaleOverLife = static life => 0.6f + (Ease.OutCubic(life) / 2),
    }).SceneObject;
}
