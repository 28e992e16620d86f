using Pellowyn.Engine.Scenes;
using Pellowyn.Outside.Reporting;

namespace Pellowyn.Analytics;

/// <summary>Starts the attribution service's revenue module on its first frame.</summary>
public sealed class AttributionConnectorObject(IAttributionService attribution) : Component
{
    protected override void OnFirstFrame() => attribution.StartRevenueModule();
}
