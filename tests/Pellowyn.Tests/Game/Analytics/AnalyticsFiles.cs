using System.Text.Json;
using Pellowyn.LocalServices.Reporting;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Game.Analytics;

/// <summary>Reads back what reached the analytics services.</summary>
internal static class AnalyticsFiles
{
    public static List<(string Name, Dictionary<string, string> Values)> Recorded(this HeadlessHost host, string fileName)
    {
        var path = Path.Combine(host.Device.DataFolder, fileName);
        return File.Exists(path) ? [.. File.ReadLines(path).Select(Parse)] : [];
    }

    /// <summary>One parameter of each event of that name, in the order they came.</summary>
    public static IEnumerable<string> Reported(this HeadlessHost host, string name, string parameter) =>
        host.Recorded(LocalMetrics.FileName).Where(entry => entry.Name == name).Select(entry => entry.Values[parameter]);

    private static (string, Dictionary<string, string>) Parse(string line)
    {
        var entry = JsonElement.Parse(line);
        var values = entry.GetProperty("values").EnumerateObject()
            .ToDictionary(value => value.Name, value => value.Value.ToString());
        return (entry.GetProperty("event").ToString(), values);
    }
}
