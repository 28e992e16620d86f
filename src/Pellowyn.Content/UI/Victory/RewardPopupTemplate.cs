/*
 * Builds a popup with a rocking gift, a count and a button to close it, and hands the view the
 * parts it drives. The count gets no text here.
 */
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.UI.Victory;

namespace Pellowyn.Content.UI.Victory;

/// <summary>The small popup that shows a received quantity under a gift.</summary>
public static class RewardPopupTemplate
{
    public static Template<RewardPopupView> Create() => new(root =>
    {
        root.AsScreen().AddShade();
        var panel = root.AddPanel("reward.title", Place.Middle.Sized(720, 780), "ui/ribbon-gold");
        panel.AddRays(Place.Top(288), haloRadius: 186, length: 186);
        panel.AddPlate("icons/gift", Place.Top(288).Sized(264)).Rocking();
        // The pop sits on the root beside the view but moves only the panel, so the shade behind
        // stays still.
        return root.Add(new RewardPopupView
        {
            Count = panel.AddLabel("Count", Theme.Title, 96, Place.Top(492).Sized(480, 120)),
            CloseButton = panel.AddButton("Close", ButtonKind.Go, Place.Bottom(144).Sized(420, 132), "chest.collect"),
            Animator = root.AddPop(panel),
        });
    });
}
