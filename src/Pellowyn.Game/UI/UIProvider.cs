using Pellowyn.Abstract;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.GameRuntime.Abstract;
using Pellowyn.UI.Abstract;

namespace Pellowyn.UI;

public sealed class UIProvider : CachedProvider<IUIService>
{
    public required IProvider<ICameraService> CameraProvider { private get; init; }

    public required ITemplate<Canvas> Canvas { private get; init; }

    /// <summary>The views that can be made by type; at most one template for each class.</summary>
    public required IReadOnlyList<ITemplate<View>> Prefabs { private get; init; }

    protected override IUIService Create() => new UIService(CameraProvider.Get(), Canvas, Prefabs);
}
