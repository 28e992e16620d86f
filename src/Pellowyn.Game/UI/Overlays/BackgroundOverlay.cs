namespace Pellowyn.UI.Overlays;

/// <summary>Dims the scene behind a popup.</summary>
public sealed class BackgroundOverlay : OverlayView;
