using Pellowyn.Content.Kit;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI;

namespace Pellowyn.Content.UI.Victory;

/// <summary>
/// The setting that the popups of a big reward share: an evening sky, a title, and a spotlight in which something
/// shakes until it bursts open to the popup's sound, among rays and confetti.
/// </summary>
internal sealed class RewardStage
{
    /// <summary>The moment of the burst, in seconds of the entrance.</summary>
    public const float Reveal = PopupSound.Delay;

    public const float ChestSize = 560;
    public const float AnimalSize = 620;

    private const float SpotlightDown = 830;
    private const float CaptionDown = 1296;
    private const float TileSpacing = 24;
    private const float HaloRadius = 444;
    private const float BurstReach = 480;

    private readonly SceneObject _root;

    public RewardStage(SceneObject root, string title, string ribbon)
    {
        _root = root.AsScreen();
        root.AddShade().Tinted(Theme.Twilight);
        var rays = root.AddRays(Spotlight, HaloRadius);
        var confetti = root.AddConfetti(Spotlight);
        var burst = root.AddBurst(Spotlight, BurstReach);
        Title = root.AddRibbon(title, Place.Top(372).Sized(900, 168), ribbon);
        Entrance.Spring(Title.SceneObject.Parent!, 0).Spring(rays, Reveal).At(Reveal, confetti.Play).At(Reveal, burst.Play);
    }

    public static Place Spotlight => Place.Top(SpotlightDown);

    /// <summary>Where an animal's name stands, below the spotlight.</summary>
    public static Place Caption => Place.Top(CaptionDown).Sized(900, 264);

    public LocalizedText Title { get; }

    public Entrance Entrance { get; } = new();

    /// <summary>The row below the spotlight that holds a tile for each reward.</summary>
    public static Transform AddTileRow(SceneObject parent) =>
        parent.AddRow("Rewards", Place.Top(CaptionDown).Sized(984, CachedRewardTemplate.TileHeight), TileSpacing).Transform;

    /// <summary>The line under a new animal's name.</summary>
    public static LocalizedText AddWelcome(SceneObject caption) =>
        caption.AddText("new-animal.joins", Theme.Title, Theme.BodyText, Place.Bottom(54).Sized(900, 108));

    /// <summary>Shows the wrapping until the burst, and then lets what was inside spring up in its place.</summary>
    public void Unwrap(Image wrapping, SceneObject inside)
    {
        const float SizeAtBurst = 0.7f;
        Entrance.Spring(wrapping.SceneObject, 0).Shake(wrapping.SceneObject, Reveal).During(Reveal, 0.4f, share =>
        {
            wrapping.IsEnabled = share == 0;
            inside.Transform.Scale = new(share == 0 ? 0 : float.Lerp(SizeAtBurst, 1, Ease.OutBack(share, overshoot: 5)));
        });
    }

    /// <summary>The green button that ends the popup; it arrives once there has been a moment to look.</summary>
    public Button AddButton(string name, string text)
    {
        var button = _root.AddButton(name, ButtonKind.Go, Place.Bottom(300).Sized(540, 156), text);
        Entrance.Spring(button.SceneObject, Reveal + 0.4f);
        return button;
    }
}
