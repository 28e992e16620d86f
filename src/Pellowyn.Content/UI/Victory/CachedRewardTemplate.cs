using Pellowyn.Abstract;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Victory;
using Pellowyn.Vibration;

namespace Pellowyn.Content.UI.Victory;

/// <summary>The looks of a reward counter: a capsule for a balance and a tile for a prize.</summary>
public sealed class CachedRewardTemplate(IProvider<IVibrationService> vibration)
{
    public const float CapsuleWidth = 228;
    public const float CapsuleHeight = 72;
    public const float TileWidth = 216;
    public const float TileHeight = 264;

    private const float FlyingSize = 108;
    private const float FlySeconds = 0.6f;
    private const float LaunchSeconds = 0.08f;
    private const float SmallestBend = 10;
    private const float LargestBend = 40;

    /// <summary>Above the rest of the interface, wherever in it an icon starts.</summary>
    private const short FlyingOrder = 10;

    public IProvider<IVibrationService> Vibration => vibration;

    /// <summary>The capsule as a view that is created on demand.</summary>
    public Template<CachedRewardView> Capsule =>
        new(root => BuildCapsule(Place.Middle.ApplyTo(root, new(CapsuleWidth, CapsuleHeight))));

    /// <summary>A card with a resource's icon above its number.</summary>
    public Template<CachedRewardView> Tile => new("Tile", root =>
    {
        Place.Middle.Sized(TileWidth, TileHeight).ApplyTo(root).AddPlate("ui/card", Place.Fill());
        root.AddImage("effects/glow", Place.Top(100).Sized(TileWidth)).Tinted(Theme.Gold);
        var icon = root.AddBox("Icon", Place.Top(96).Sized(144));
        var count = root.AddLabel("Count", Theme.Body, Theme.TitleText, Place.Bottom(60).Sized(TileWidth - 36, 84));
        return AddCounter(root, icon, count);
    });

    /// <summary>One flying icon, which shows the sprite that the function names when the icon is made.</summary>
    public static Template<OpacityGroup> FlyingIcon(Func<Sprite?> sprite) => new("FlyingIcon", root =>
    {
        root.Add(new SortingGroup { Layer = Layers.Interface, Order = FlyingOrder });
        Place.Middle.Sized(FlyingSize).ApplyTo(root).Add(new Image { Sprite = sprite(), KeepsAspect = true });
        return root.Add(new OpacityGroup());
    });

    /// <summary>A number on a dark capsule with the resource's icon over its left end; the place needs no size.</summary>
    public CachedRewardView AddCapsule(SceneObject parent, string name, Place place) =>
        BuildCapsule(place.ApplyTo(parent.AddChild(name), new(CapsuleWidth, CapsuleHeight)));

    private CachedRewardView BuildCapsule(SceneObject root)
    {
        var height = root.Transform.Size.Y;
        root.AddPlate("ui/pill", Place.Fill());
        var icon = root.AddBox("Icon", Place.Left(height * 0.3f, 3).Sized(height * 1.3f));
        var count = root.AddLabel("Count", Theme.Title, height * 0.64f, Place.Fill(height * 0.9f, 0, height / 4, 4));
        return AddCounter(root, icon, count);
    }

    private CachedRewardView AddCounter(SceneObject root, SceneObject icon, Label count)
    {
        icon.Add(new CountBump { Count = count });
        var flyingIcon = root.AddChild("FlyingPicture").Inactive().Add(new Image());
        return root.Add(new CachedRewardView
        {
            VibrationProvider = vibration,
            CounterText = count,
            Root = icon.Transform,
            IconWrapper = icon.Transform,
            FitIcon = true,
            FlyingIcon = flyingIcon,
            FlyingReward = FlyingIcon(() => flyingIcon.Sprite),
            FlyDuration = FlySeconds,
            NextRewardDelay = LaunchSeconds,
            AmplitudeMin = SmallestBend,
            AmplitudeMax = LargestBend,
        });
    }
}
