using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.Text;
using Pellowyn.UI.Meta;

namespace Pellowyn.Content.UI.Meta;

/// <summary>What the screens under the challenges tab have in common.</summary>
internal static class ChallengeLayout
{
    public const float CardWidth = 924;

    public static Vector2 SlideFrom => new(0, -120);

    /// <summary>A green that is dark enough for cream, for what a skin's bonus brings.</summary>
    public static TextStyle BonusStyle => Theme.Plain(Color.FromRgb(0x2F8A1F));

    public static Template<RewardCell> RewardCell => new(root => root.AsRewardCell(Place.Middle));

    /// <summary>Makes the object an amount on a sunken plate, with its icon over the left end.</summary>
    public static RewardCell AsRewardCell(this SceneObject target, Place place)
    {
        var plate = place.Sized(174, 72).ApplyTo(target).AddPlate("ui/inset", Place.Fill(18, 0, 0, 0));
        return target.Add(new RewardCell
        {
            Icon = plate.AddImage("icons/gift", Place.Left(24, 3).Sized(90)),
            Amount = plate.AddLabel("Amount", Theme.Body, 46, Place.Fill(66, 0, 12, 0)),
        });
    }

    /// <summary>A titled panel that takes all the room of a tab.</summary>
    public static SceneObject AddBoard(this SceneObject screen, string title, string ribbon)
    {
        var board = screen.AddBox("Board", MenuLayout.TabArea);
        board.AddTabPanel();
        board.AddRibbon(title, Place.Top(78).Sized(660, 140), ribbon);
        return board;
    }
}
