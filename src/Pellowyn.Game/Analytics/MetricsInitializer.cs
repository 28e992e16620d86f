using Pellowyn.Engine.Scenes;

namespace Pellowyn.Analytics;

/// <summary>Brings the metrics service's start-up object into the first scene.</summary>
public sealed class MetricsInitializer : Component
{
    public required ITemplate<Component> MetricsAndroid { private get; init; }

    protected override void OnCreated() => MetricsAndroid.Instantiate();
}
