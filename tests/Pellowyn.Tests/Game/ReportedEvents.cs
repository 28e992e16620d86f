using System.Text.Json;
using Pellowyn.LocalServices.Reporting;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Game;

/// <summary>Reads back what reached the analytics services, the oldest first.</summary>
internal static class ReportedEvents
{
    private static readonly string[] CommonParameters = ["userID", "eventTime", "sessionNumber"];

    extension(HeadlessHost host)
    {
        /// <summary>The parameters of each event of that name, without those that every event has.</summary>
        public List<Dictionary<string, string>> Events(string name) =>
            [.. Sent(host, name).Select(values => values.ExceptBy(CommonParameters, value => value.Key).ToDictionary())];

        /// <summary>The values of some parameters, with blanks between them, for each event of that name.</summary>
        public IEnumerable<string> Reported(string name, string parameter, params string[] others) =>
            Sent(host, name).Select(values => string.Join(' ', others.Prepend(parameter).Select(key => values[key])));

        /// <summary>Everything in the file of one service.</summary>
        public List<(string Name, Dictionary<string, string> Values)> Recorded(string fileName)
        {
            var path = Path.Combine(host.Device.DataFolder, fileName);
            return File.Exists(path) ? [.. File.ReadLines(path).Select(Parse)] : [];
        }
    }

    private static IEnumerable<Dictionary<string, string>> Sent(HeadlessHost host, string name) =>
        host.Recorded(LocalMetrics.FileName).Where(entry => entry.Name == name).Select(entry => entry.Values);

    private static (string, Dictionary<string, string>) Parse(string line)
    {
        var entry = JsonElement.Parse(line);
        var values = entry.GetProperty("values").EnumerateObject()
            .ToDictionary(value => value.Name, value => value.Value.ToString());
        return (entry.GetProperty("event").ToString(), values);
    }
}
