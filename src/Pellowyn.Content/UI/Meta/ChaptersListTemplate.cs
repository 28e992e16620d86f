/*
 * Builds the level menu around a PageScroller whose pages come from ChapterTemplate. The
 * scroller's window is clipped and slides in, while the title, the name ribbon, the dots and the
 * page bar are fixed to the root. The view receives the templates for pages, dots, chest popup and
 * bubble, and makes the objects from them itself.
 */
using Pellowyn.Content.Kit;
using Pellowyn.Content.UI.Victory;
using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.UI.Meta;
using Pellowyn.UI.Victory;

namespace Pellowyn.Content.UI.Meta;

/// <summary>The level menu: the chapter's title, its pages and a dot for each.</summary>
internal sealed class ChaptersListTemplate(PellowynGame game)
{
    private const float PagesDown = 336;
    private const float DotsUp = 84;
    private const float DotPitch = 96;

    public Template<ChaptersListView> List => new(root =>
    {
        var scroller = AddScroller(root.AsScreen());
        var title = root.AddPlate("ui/plank", Place.Top(PagesDown - 90).Sized(420, 144));
        // The blocker is an unseen button over the whole screen. It is added after the scroller
        // and the bar so that it takes their taps while it is switched on, and it starts switched
        // off.
        return root.Add(new ChaptersListView
        {
            Animator = root.AddSlide(scroller.SceneObject, from: new(0, -160)),
            SendsAnalytics = true,
            OverlayProvider = game.Providers.Overlay,
            ChapterTitle = title.AddText("chapter.title", Theme.Title, 48, Place.Fill(36, 18, 36, 48)),
            ChapterName = root.AddRibbon(title: null, Place.Top(PagesDown + 6).Sized(816, 140)),
            ToggleTemplate = Dot,
            ScrollArea = scroller,
            PageTemplate = new ChapterTemplate(game).Page("chests/chapter-closed", ChestPopup),
            Bar = root.AddLevelPageBar(game.Providers),
            Blocker = root.AddBox("Blocker", Place.Fill()).Inactive().Add(new Button()),
            ContentsBubble = ChapterTemplate.Bubble("icons/hint", "icons/gift"),
        });
    });

    private static Template<Toggle> Dot => new(root =>
    {
        Place.Middle.Sized(DotPitch).ApplyTo(root).AddImage("ui/dot-off", Place.Middle.Sized(54));
        // The lit dot has the size of the unlit one and lies over it, so only this look has to be
        // switched.
        return root.Add(new Toggle { OnLook = root.AddPlate("ui/dot-on", Place.Middle.Sized(54)) });
    });

    private Template<OpenChestView> ChestPopup => new OpenChestTemplate(game.Templates.Counters).ChapterChest;

    private static PageScroller AddScroller(SceneObject root)
    {
        var window = root.AddBox("Pages", Place.Fill(0, PagesDown, 0, 0));
        // The dots belong to the root and not to the window, so they are neither clipped nor moved
        // by the slide. With no spacing, their pitch is the 96 of each toggle.
        var dots = root.AddRow("Dots", Place.Bottom(DotsUp).Sized(Screen.Width, DotPitch), spacing: 0);
        window.Add(new Clipper());
        var content = window.AddChild("Content").Transform;
        return window.Add(new PageScroller { Content = content, Pagination = dots.Add(new ToggleGroup()) });
    }
}
