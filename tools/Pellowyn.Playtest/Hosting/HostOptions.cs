namespace Pellowyn.Playtest.Hosting;

/// <summary>The circumstances of a headless run; equal options and inputs give the same run.</summary>
public sealed record HostOptions
{
    /// <summary>Where the save lives; with none, a new temporary folder that goes away with the run.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>The local time at the start.</summary>
    public DateTime Now { get; init; } = new(2026, 5, 4, 12, 0, 0, DateTimeKind.Local);

    /// <summary>The language of the pretended operating system.</summary>
    public string Language { get; init; } = "en";

    public TextWriter? LogEcho { get; init; }
}
