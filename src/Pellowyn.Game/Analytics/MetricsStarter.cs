using Pellowyn.Engine.Platform.Reporting;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Analytics;

/// <summary>Starts the metrics service when its object is created.</summary>
public sealed class MetricsStarter(IMetricsService metrics) : Component
{
    protected override void OnCreated() => metrics.Start();
}
