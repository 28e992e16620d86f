using Pellowyn.Engine;

namespace Pellowyn.Data.Entities;

/// <summary>A fence on a stage.</summary>
public sealed class LevelFence(Fence fence, Int2 pos) : LevelObject<Fence>(fence, pos);
