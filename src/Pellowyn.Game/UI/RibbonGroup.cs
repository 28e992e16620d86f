using Pellowyn.Data.Entities;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.Text;
using Pellowyn.Engine.UI;

namespace Pellowyn.UI;

/// <summary>The ribbon of one collection of skins, and the lettering of a name that stands on it.</summary>
public readonly record struct RibbonGroup(SkinGroup Group, SceneObject Ribbon, TextStyle TextStyle)
{
    /// <summary>Shows the collection's ribbon alone and letters the name to suit it.</summary>
    public static void Select(IEnumerable<RibbonGroup> ribbons, SkinGroup group, Label name)
    {
        foreach (var entry in ribbons)
        {
            entry.Ribbon.SetActive(entry.Group == group);
            if (entry.Group == group)
            {
                name.Style = entry.TextStyle;
            }
        }
    }
}
