using Pellowyn.Boosters;

namespace Pellowyn.Content.Config;

/// <summary>How many boosters a new player has, and the seconds that they give.</summary>
public sealed class BoosterSettings(ConfigValue file)
{
    public IReadOnlyDictionary<BoosterType, int> InitialAmounts { get; } =
        Enum.GetValues<BoosterType>().ToDictionary(type => type, type => file[nameof(InitialAmounts)][type.ToString()].Number());

    public int HintCellsPerSecond { get; } = file[nameof(HintCellsPerSecond)].Number(min: 1);

    public int AddTimeSeconds { get; } = file[nameof(AddTimeSeconds)].Number(min: 1);

    public int RecoverySeconds { get; } = file[nameof(RecoverySeconds)].Number(min: 1);

    /// <summary>The seconds of a recovery that an advertisement pays for.</summary>
    public int AdRecoverySeconds { get; } = file[nameof(AdRecoverySeconds)].Number(min: 1);
}
