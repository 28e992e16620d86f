using Pellowyn.Outside.Reporting;

namespace Pellowyn.LocalServices.Reporting;

/// <summary>Keeps events in a file, once collection has been enabled.</summary>
public sealed class LocalInsights : IInsightsService
{
    public const string FileName = "insights.jsonl";

    private EventFile? _file;

    public void CheckRequirements(Action<InsightsStatus> answer) => answer(InsightsStatus.Available);

    public void EnableCollection() => _file ??= new(FileName);

    public void RecordEvent(string name, IReadOnlyList<EventField> fields) =>
        _file?.Write(name, fields.DistinctBy(entry => entry.Name).ToDictionary(entry => entry.Name, entry => entry.Value));
}
