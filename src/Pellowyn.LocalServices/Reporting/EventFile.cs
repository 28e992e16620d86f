using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Pellowyn.Engine;
using Pellowyn.LocalServices.Storage;

namespace Pellowyn.LocalServices.Reporting;

/// <summary>The record of one analytics service: a file in the data folder with a JSON object on each line.</summary>
internal sealed class EventFile(string fileName)
{
    private const int MaxBytes = 512 * 1024;

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private CappedFile File => field ??= new(Path.Combine(Device.Current.DataFolder, fileName), MaxBytes, Log.Warning);

    public void Write(string name, object values) =>
        File.AppendLine(JsonSerializer.Serialize(new { Time = Clock.UtcNow, Event = name, Values = values }, Format));
}
