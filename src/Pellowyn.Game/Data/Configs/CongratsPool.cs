using Pellowyn.Engine;
using Pellowyn.Engine.Localization;

namespace Pellowyn.Data.Configs;

/// <summary>The words with which the victory screen praises the player.</summary>
public sealed class CongratsPool
{
    public required IReadOnlyList<LocalizedString> Texts { private get; init; }

    public LocalizedString GetRandomText() => Dice.Pick(Texts);
}
