using System.Numerics;
using Pellowyn.Content.Kit;
using Pellowyn.Engine;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Gameplay;

namespace Pellowyn.Content.UI.Gameplay;

/// <summary>The glove, its trail, and the bubble in which the pug explains things.</summary>
internal sealed class TutorialTemplate(PellowynGame game)
{
    private const float BubbleWidth = 1020;
    private const float BubbleHeight = 168;
    private const float BubbleUp = 576;

    // The tour stands the block at set heights. From there, these two bring the bubble under the bestiary's title and
    // wholly over the first barn's buttons.
    private const float BlockHeight = 300;
    private const float BubbleDrop = 66;

    private const float PortraitSide = 156;
    private const float TextSize = 44;
    private const float TrailWidth = 36;
    private const float HandSpeed = 520;

    public Template<TutorialView> View => new(root =>
    {
        // Hung from the top, because the level's screen gives up its bottom edge to the banner.
        Place.Top(Screen.Height / 2).ApplyTo(root, Screen.Size);
        var block = root.AddBox("TextBlock", Place.At(0, BubbleUp + BubbleDrop).Sized(BubbleWidth, BlockHeight));
        var speech = block.AddBox("Speech", Place.At(0, -BubbleDrop).Sized(BubbleWidth, BubbleHeight));
        var bubble = speech.AddPlate("ui/speech", Place.Fill(left: PortraitSide / 4, 0, 0, 0));
        speech.AddImage("brand/icon", Place.Left(PortraitSide / 2).Sized(PortraitSide)).SceneObject.Rocking(degrees: 3);

        return root.Add(new TutorialView
        {
            CurrentLevel = game.Assets.CurrentLevel,
            CameraProvider = game.Providers.Camera,
            UIProvider = game.Providers.UI,
            PositionProvider = game.Providers.Position,
            CanvasGroup = root.Add(new OpacityGroup()),
            TextBlock = block.Transform,
            TextBack = bubble.Add(new OpacityGroup()),
            Localization = speech.AddText(null, Theme.Plain(Color.White), TextSize, Place.Fill(PortraitSide + 12, 30, 42, 36)),
            AllCellsLoc = new LocalizedString("tutorial.allCells"),
            PointerLine = AddTrail(root),
            Pointer = AddHand(root),
            PointerMoveSpeed = HandSpeed,
        });
    });

    private static Transform AddTrail(SceneObject root)
    {
        var trail = root.AddImage("ui/rounded", Place.TopLeft(0, 0).Sized(0, TrailWidth)).Tinted(Theme.Orange);
        trail.Transform.Pivot = new Vector2(0, 0.5f);
        return trail.Transform;
    }

    private static Transform AddHand(SceneObject root)
    {
        var hand = root.AddImage("ui/hand", Place.TopLeft(0, 0));
        var fingertip = hand.Sprite!.GetPoint("pivot").GetValueOrDefault() / hand.Sprite.Size;
        hand.Transform.Pivot = fingertip with { Y = 1 - fingertip.Y };
        return hand.Transform;
    }
}
