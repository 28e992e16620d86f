using Pellowyn.Engine;

namespace Pellowyn.Data.Entities;

/// <summary>The two ends of a portal pair.</summary>
public sealed class PortalSet(LevelPortal portal, LevelPortal portal2)
{
    public LevelPortal Portal { get; private set; } = portal;

    public LevelPortal Portal2 { get; private set; } = portal2;

    /// <summary>Fills the first end if it is clear, else replaces the second.</summary>
    public void SetNewPortalData(Portal portal, Int2 pos)
    {
        if (Portal.FieldObj is null)
        {
            Portal = new LevelPortal(portal, pos);
        }
        else
        {
            Portal2 = new LevelPortal(portal, pos);
        }
    }
}
