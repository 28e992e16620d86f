using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Outside.Looks;

/// <summary>How services that draw inside the game's window look. The content shares one with the runtime.</summary>
public sealed record ServiceLooks
{
    public static ServiceLooks Current =>
        Runtime.Current.Shared<ServiceLooks>() ?? throw new InvalidOperationException("The run has no looks for its services.");

    /// <summary>The full-screen advertisements, shown in turn.</summary>
    public required IReadOnlyList<ITemplate<CardLook>> Cards { get; init; }

    public required ITemplate<BannerLook> Banner { get; init; }

    public required ITemplate<SheetLook> ReviewSheet { get; init; }

    public required ITemplate<ConsoleLook> Console { get; init; }
}
