namespace Pellowyn.Content.Config;

/// <summary>The timing of the board and of the run home; in seconds unless the name says otherwise.</summary>
public sealed class BoardSettings(ConfigValue file)
{
    /// <summary>How long the finger must rest on another species' path to erase it.</summary>
    public int CrossingDelayMs { get; } = file[nameof(CrossingDelayMs)].Number();

    public float UnusedCellsReminder { get; } = Seconds(file["UnusedCellsReminderMs"]);

    /// <summary>The time an animal takes from one cell to the next.</summary>
    public float Step { get; } = Seconds(file["StepMs"]);

    /// <summary>The time an animal takes to vanish into a portal, and again to come out.</summary>
    public float PortalHalf { get; } = Seconds(file["PortalHalfMs"]);

    public int SpeedUpRate { get; } = file[nameof(SpeedUpRate)].Number(min: 1);

    public float EmojiCooldown { get; } = Seconds(file["EmojiCooldownMs"]);

    private static float Seconds(ConfigValue milliseconds) => milliseconds.Number(min: 1) / 1000f;
}
