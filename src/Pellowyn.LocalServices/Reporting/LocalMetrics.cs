using Pellowyn.Outside.Reporting;

namespace Pellowyn.LocalServices.Reporting;

/// <summary>Keeps events and revenue in a file, once it has been started.</summary>
public sealed class LocalMetrics : IMetricsService
{
    public const string FileName = "metrics.jsonl";

    private EventFile? _file;

    public void Start() => _file ??= new(FileName);

    public void RecordEvent(string name, IReadOnlyDictionary<string, object> values) => _file?.Write(name, values);

    public void RecordAdRevenue(Money revenue) => _file?.Write("adRevenue", revenue);
}
