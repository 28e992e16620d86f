using Pellowyn.Engine.Platform;

namespace Pellowyn.Engine;

/// <summary>Everything a run takes from its host; the same options and inputs replay the same run.</summary>
public sealed record RuntimeOptions(IDevice Device, ILog Log, TimeProvider WallClock, int Seed);
