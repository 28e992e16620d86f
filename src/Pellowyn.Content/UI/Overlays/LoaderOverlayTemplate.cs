using Pellowyn.Content.Figures;
using Pellowyn.Content.Kit;
using Pellowyn.Engine.Animation;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI;
using Pellowyn.UI.Gameplay;
using Pellowyn.UI.Overlays;

namespace Pellowyn.Content.UI.Overlays;

/// <summary>The loader, with its policy panel, that covers the game while a scene loads.</summary>
internal sealed class LoaderOverlayTemplate(FigureTemplates figures)
{
    private const float LogoDown = 520;
    private const float CaptionUp = 156;
    private const float PlankWidth = 528;
    private const float PugUp = 348;
    private const float PugSide = 280;
    private const float DotSeconds = 0.3f;
    private const float PolicyWidth = 936;
    private const float PolicyHeight = 948;
    private const float PolicyUp = 546;
    private const float PolicyTextWidth = 780;
    private const float FriendSide = 252;

    public Template<LoaderOverlay> Loader => new(root =>
    {
        root.AsScreen().Add(new TouchArea());
        var back = root.AddImage("backdrops/loader", Place.Fill());
        var grass = root.AddPlate("backdrops/loader-grass", Place.BottomRight(210, 180));
        var logo = root.AddBox("Logo", Place.Top(LogoDown));
        logo.AddPlate("brand/logo", Place.Middle).Bobbing();
        var caption = AddCaption(root);
        var (policy, accept) = AddPolicy(root);

        return root.Add(new LoaderOverlay
        {
            Animator = root.AddFade(startsShown: true),
            Policy = policy,
            AcceptButton = accept,
            Text = caption,
            LocalizedText = new LocalizedString("loader.loading"),
            DotsDelay = DotSeconds,
            GrassRight = grass,
            Back = back.Transform,
            BackImageAspectRatio = back.Sprite!.Size.X / back.Sprite.Size.Y,
            Logo = logo.Transform,
        });
    });

    private static (View Policy, Button Accept) AddPolicy(SceneObject loader)
    {
        var view = loader.AddBox("Policy", Place.Fill()).Inactive();
        var panel = view.AddPanel("policy.title", Place.Bottom(PolicyUp).Sized(PolicyWidth, PolicyHeight), "ui/ribbon-green");

        var friends = panel.AddRow("Friends", Place.Top(228).Sized(PolicyTextWidth, FriendSide), spacing: 0);
        foreach (var species in (string[])["rabbit", "pig", "duck"])
        {
            friends.AddImage($"animals/{species}", Place.Middle.Sized(FriendSide));
        }

        panel.AddText("policy.promise", Theme.Body, Theme.BodyText, Place.Top(444).Sized(PolicyTextWidth, 120));
        var terms = panel.AddText("policy.terms", Theme.Remark, 36, Place.Top(594).Sized(PolicyTextWidth, 132)).Label;
        terms.SceneObject.Add(new TouchArea());
        terms.SceneObject.Add(new TextWithLinkView { Text = terms });

        var accept = panel.AddButton("Accept", ButtonKind.Go, Place.Bottom(168).Sized(540, 144), "policy.accept");
        accept.SceneObject.Pulsing(amount: 0.02f);
        return (view.Add(new View { Animator = view.AddPop(panel) }), accept);
    }

    private Label AddCaption(SceneObject loader)
    {
        var pug = loader.AddBox("Pug", Place.Bottom(PugUp).Sized(PugSide));
        figures.AddPug(pug);
        pug.Get<Animator>().SetInteger(PugView.State, (int)PugPose.Running);
        loader.AddPlate("ui/plank", Place.Bottom(CaptionUp - 6).Sized(PlankWidth, 132));
        return loader.AddLabel("Caption", Theme.Title, Theme.LargeText, Place.Bottom(CaptionUp).Sized(PlankWidth, 96));
    }
}
