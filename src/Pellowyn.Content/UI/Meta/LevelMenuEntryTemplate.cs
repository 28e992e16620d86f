using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Meta;

namespace Pellowyn.Content.UI.Meta;

/// <summary>A level's button: its number, with its stars or a lock below.</summary>
internal static class LevelMenuEntryTemplate
{
    public const float Side = 220;

    private const int MostStars = 3;
    private const float StarSide = 56;
    private const float NumberDown = 72;
    private const float StarsDown = 168;

    public static Template<LevelMenuEntryView> Entry => new(root =>
    {
        var button = Place.Middle.Sized(Side).ApplyTo(root).AddBareButton("Level", Place.Fill());
        var face = button.Face();
        var unlocked = face.AddPlate("ui/level-open", Place.Fill());
        var stars = unlocked.AddRow("Stars", Place.Top(StarsDown).Sized(Side, StarSide), spacing: 4);

        // The locked look catches the touches, so the button under it neither squashes nor sounds.
        var locked = face.AddPlate("ui/level-locked", Place.Fill()).Add(new TouchArea()).SceneObject;
        locked.AddImage("icons/lock", Place.Top(StarsDown - 2).Sized(62));

        return root.Add(new LevelMenuEntryView
        {
            LoadButton = button,
            LevelName = face.AddLabel("Number", Theme.Title, 90, Place.Top(NumberDown).Sized(Side - 36, 120)),
            Stars = [.. Enumerable.Range(0, MostStars).Select(_ => AddStar(stars))],
            Unlocked = unlocked,
            Locked = locked,
            NewAnimal = face.AddPlate("icons/new-animal", Place.TopRight(18, 22).Sized(96)).Rocking(degrees: 8),
        });
    });

    private static Toggle AddStar(SceneObject row)
    {
        var star = row.AddPlate("icons/star-empty", Place.Middle.Sized(StarSide));
        star.Add(new OpacityGroup { BlocksTouches = false });
        return star.Add(new Toggle { OnLook = star.AddPlate("icons/star", Place.Fill()) });
    }
}
