using Pellowyn.Data.Entities;

namespace Pellowyn.Challenge;

/// <summary>One difficulty of the time rush: how many of which stages must be passed in how many seconds.</summary>
public sealed record TimeRushPool(int StagesCount, int DurationS, IReadOnlyList<Stage> Stages);
