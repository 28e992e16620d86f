namespace Pellowyn.Content.Config;

/// <summary>The timing of the board and of the run home, in seconds.</summary>
public sealed class BoardSettings(ConfigValue file)
{
    /// <summary>How long the finger must rest on another species' path to erase it.</summary>
    public float CrossingDelay { get; } = file["CrossingDelaySeconds"].Seconds(zeroAllowed: true);

    public float UnusedCellsReminder { get; } = file["UnusedCellsReminderSeconds"].Seconds();

    /// <summary>The time an animal takes from one cell to the next.</summary>
    public float Step { get; } = file["StepSeconds"].Seconds();

    /// <summary>The time an animal takes to vanish into a portal, and again to come out.</summary>
    public float PortalHalf { get; } = file["PortalHalfSeconds"].Seconds();

    public int SpeedUpRate { get; } = file[nameof(SpeedUpRate)].Number(min: 1);

    public float EmojiCooldown { get; } = file["EmojiCooldownSeconds"].Seconds();
}
