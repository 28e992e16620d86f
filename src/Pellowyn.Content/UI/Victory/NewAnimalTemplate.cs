/*
 * Builds the popup for a new animal on a `RewardStage`, which supplies the title, the unwrapping
 * and the entrance. The egg gives way to the animal in the spotlight, then the caption with the
 * name springs in, and `NewAnimalView` receives the parts to fill and play.
 */
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Scenes;
using Pellowyn.UI.Victory;

namespace Pellowyn.Content.UI.Victory;

/// <summary>The popup in which a new animal hatches from a surprise egg.</summary>
internal static class NewAnimalTemplate
{
    private const float EggSize = 460;

    public static Template<NewAnimalView> Create() => new(root =>
    {
        var stage = new RewardStage(root, "new-animal.title", "ui/ribbon-green");
        var animal = root.AddBox("Animal", RewardStage.Spotlight.Sized(RewardStage.AnimalSize));
        stage.Unwrap(root.AddImage("icons/new-animal", RewardStage.Spotlight.Sized(EggSize)), animal);

        var caption = root.AddBox("Caption", RewardStage.Caption);
        var plank = caption.AddPlate("ui/plank", Place.Top(72).Sized(660, 144));
        // The returned label is dropped because the view has no use for it here; the pull popup
        // keeps its own.
        RewardStage.AddWelcome(caption);
        // Has to come before `AddTo` below, as in the pull popup, and follows the reveal by 0.2.
        stage.Entrance.Spring(caption, RewardStage.Reveal + 0.2f);

        return root.Add(new NewAnimalView
        {
            Name = plank.AddLabel("Name", Theme.Title, Theme.TitleText, Place.Fill(48, 12, 48, 24)),
            AnimalContainer = animal.Transform,
            CloseBtn = stage.AddButton("Close", "new-animal.welcome"),
            AudioSource = root.AddSound("effects/new-animal"),
            Animator = stage.Entrance.AddTo(root),
        });
    });
}
