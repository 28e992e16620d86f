using Pellowyn.Data.Entities;
using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.UI;

namespace Pellowyn.Content.Kit;

/// <summary>The ribbons that tell the collections of skins apart.</summary>
public static class CollectionRibbons
{
    private static readonly (SkinGroup Group, string Ribbon, uint Outline)[] Looks =
    [
        (SkinGroup.Original, "ui/ribbon-green", 0x2F6420),
        (SkinGroup.Magic, "ui/ribbon-purple", 0x45277F),
        (SkinGroup.Professions, "ui/ribbon-blue", 0x1C5682),
        (SkinGroup.Hollywood, "ui/ribbon-red", 0x7F2320),
    ];

    /// <summary>A ribbon for each collection, each on a switched-off box that fills the parent.</summary>
    public static List<RibbonGroup> AddCollectionRibbons(this SceneObject parent, Place place) =>
    [
        .. Looks.Select(look =>
        {
            var box = parent.AddBox(look.Group.ToString(), Place.Fill()).Inactive();
            box.AddImage(look.Ribbon, place);
            return new RibbonGroup(look.Group, box, Theme.Title with { Outline = Color.FromRgb(look.Outline) });
        }),
    ];
}
