using Pellowyn.Engine;

namespace Pellowyn.Data.Entities;

/// <summary>One end of a portal pair on a stage; it has no kind only while a stage is being authored.</summary>
public sealed class LevelPortal(Portal? portal, Int2 pos) : LevelObject<Portal?>(portal, pos)
{
    public void Clear()
    {
        FieldObj = null;
        Position = new Int2(-1, -1);
    }
}
