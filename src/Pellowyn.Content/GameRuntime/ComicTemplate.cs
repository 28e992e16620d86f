/*
 * Builds the opening comic: a loader backdrop and, above it, a switched-off box with the sky, the
 * panels, a prompt and a button over the full area. Each panel and the prompt's label get their
 * own animator from Deal. The wait for a piece's turn is part of its own state, so no piece
 * signals the next.
 */
using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;

namespace Pellowyn.Content.GameRuntime;

/// <summary>The four wordless panels that open a new game, dealt one after another onto the evening sky.</summary>
internal static class ComicTemplate
{
    /// <summary>
    /// Each panel needs a picture, numbered from 1, and the prompt's delay grows with this count.
    /// </summary>
    private const int PanelCount = 4;
    private const float FirstPanelDown = 264;
    private const float PanelPitch = 420;
    private const float SecondsPerPanel = 1.1f;
    private const float DealSeconds = 0.5f;
    private const float TiltDegrees = 1.2f;

    public static Template<SceneObject> Create() => new("Comic", root =>
    {
        // Just behind the loader, which fades away over it.
        root.Add(new Canvas { Layer = Layers.Overlay, Order = -1 });
        root.AsScreen().AddImage("backdrops/loader", Place.Fill());

        var pages = root.AddBox("Pages", Place.Fill()).Inactive();
        pages.Add(new OpacityGroup());
        pages.AddEveningSky();
        for (var i = 0; i < PanelCount; i++)
        {
            // The offsets from the top run 264, 684, 1104 and 1524.
            var panel = pages.AddImage($"comic/panel-{i + 1}", Place.Top(FirstPanelDown + (i * PanelPitch)));
            Deal(panel, i * SecondsPerPanel, side: i % 2 == 0 ? -1 : 1);
        }

        var prompt = pages.AddBox("Prompt", Place.Bottom(102).Sized(Screen.Width, 96));
        prompt.Pulsing(amount: 0.03f);
        var words = prompt.AddText("comic.continue", Theme.Title, Theme.LargeText, Place.Fill()).Label;
        // The prompt starts at 4.4 s, after the last panel settles at 3.8 s; side 0 leaves only
        // the fade.
        Deal(words, PanelCount * SecondsPerPanel, side: 0);
        pages.AddBox("Continue", Place.Fill()).Add(new Button());
        return root;
    });

    /// <summary>Brings a piece in from the left (-1), the right (1) or nowhere (0), and leaves it slightly askew.</summary>
    private static void Deal(Renderer piece, float delay, int side)
    {
        // Read once, while building, so the piece must be placed before it is dealt.
        var rest = piece.Transform.AnchoredPosition;
        piece.SceneObject.Add(new Animator()).Add(new AnimatorState("Deal", delay + DealSeconds, time =>
        {
            // Stays 0 until the delay is over, which keeps a waiting piece transparent.
            var share = Math.Clamp((time - delay) / DealSeconds, 0, 1);
            // Falls from 1 to 0, dipping below 0 as OutBack overshoots, so the piece slides past
            // its rest and returns.
            var away = 1 - Ease.OutBack(share);
            piece.Alpha = Ease.OutCubic(share);
            piece.Transform.AnchoredPosition = rest + new Vector2(side * away * Screen.Width / 2, 0);
            // The tilt goes from 10.8 degrees at the start to 1.2 at rest.
            piece.Transform.Rotation = -side * TiltDegrees * (1 + (8 * away));
        }));
    }
}
