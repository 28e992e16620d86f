using Pellowyn.Engine.Scenes;
using Pellowyn.Outside.Reporting;

namespace Pellowyn.Analytics;

/// <summary>Starts the metrics service when its object is created.</summary>
public sealed class MetricsStarter(IMetricsService metrics) : Component
{
    protected override void OnCreated() => metrics.Start();
}
