using Pellowyn.Engine;

namespace Pellowyn.Data.Entities;

/// <summary>A bridge on a stage.</summary>
public sealed class LevelBridge(Bridge bridge, Int2 pos) : LevelObject<Bridge>(bridge, pos);
