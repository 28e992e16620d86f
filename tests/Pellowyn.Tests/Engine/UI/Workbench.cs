using Pellowyn.Content.Kit;
using Pellowyn.Engine.Localization;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Playtest.Hosting;

namespace Pellowyn.Tests.Engine.UI;

/// <summary>An empty canvas that takes touches, with the game's pictures, fonts and texts at hand.</summary>
internal sealed class Workbench : HeadlessHost
{
    public Workbench()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        Media.Load(content);
        Runtime.Share(new Localizer(StringFiles.Load(content), []));
        SceneObject.Create("Events").Add(new EventSystem());
        Canvas = SceneObject.Create("Canvas").Add(new Canvas { Layer = Layers.Interface }).SceneObject;
    }

    public SceneObject Canvas { get; }
}
