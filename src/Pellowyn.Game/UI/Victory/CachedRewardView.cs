using System.Numerics;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.UI.Victory;

/// <summary>A counter that shows the icon of its resource.</summary>
public sealed class CachedRewardView : CachedView
{
    /// <summary>Where the resource's icon is placed.</summary>
    public Transform? IconWrapper { private get; init; }

    /// <summary>The picture that the flying icons copy.</summary>
    public Image? FlyingIcon { private get; init; }

    /// <summary>Whether the icon is stretched to its wrapper.</summary>
    public bool FitIcon { private get; init; }

    public void Initialize(CachedRewardViewModel viewModel)
    {
        base.Initialize(viewModel);
        FlyingIcon?.Sprite = Resource?.Icon;
        if (IconWrapper is null || Resource is null)
        {
            return;
        }

        var icon = Resource.IconPrefab.Instantiate(IconWrapper.SceneObject).Transform;
        if (FitIcon)
        {
            icon.Size = IconWrapper.Size;
            icon.AnchoredPosition = Vector2.Zero;
        }
    }
}
