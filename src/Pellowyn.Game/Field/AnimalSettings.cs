namespace Pellowyn.Field;

/// <summary>How the animals of a board stand, feel and run; lengths are in world units and times in seconds.</summary>
public sealed record AnimalSettings
{
    public required float AnimalMoveSpeed { get; init; }

    /// <summary>How far above a cell's centre an animal stands.</summary>
    public required float AnimalVerticalOffset { get; init; }

    /// <summary>The time between two bursts of emojis during the run.</summary>
    public required float EmojiCooldown { get; init; }

    /// <summary>How long after a burst one animal shows its emoji.</summary>
    public required (float Min, float Max) EmojiDelayRange { get; init; }

    public required float SpeedUpRate { get; init; }

    /// <summary>The length of each half of a jump through a portal.</summary>
    public required float TeleportationTime { get; init; }

    /// <summary>The scale that an animal gains on a bridge and loses under one.</summary>
    public required float BridgeScale { get; init; }

    /// <summary>The share of a step over which that scale changes.</summary>
    public required float BridgeDistance { get; init; }
}
