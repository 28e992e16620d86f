using System.Numerics;
using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;
using Pellowyn.Engine.UI;
using Pellowyn.Playtest.Hosting;
using Pellowyn.UI;

namespace Pellowyn.Playtest.Inspection;

/// <summary>Tells what a player could see and press on the screen of the current run.</summary>
public static class ScreenReader
{
    // A backdrop that closes a popup is covered in its middle, so places near the edges are tried too.
    private static readonly Vector2[] Probes =
        [new(0.5f, 0.5f), new(0.5f, 0.97f), new(0.5f, 0.03f), new(0.03f, 0.5f), new(0.97f, 0.5f)];

    public static IReadOnlyList<ReachableButton> Buttons() => [.. Reachable(_ => true)];

    /// <summary>The first reachable button of that name, with or without its view; far quicker than listing them all.</summary>
    public static ReachableButton? Button(string name) =>
        Reachable(control => $"/{NameOf(control.SceneObject)}".EndsWith($"/{name}", StringComparison.Ordinal)).FirstOrDefault();

    public static IReadOnlyList<Label> Labels() => [.. Runtime.Current.World.FindAll<Label>().Where(IsVisible)];

    private static IEnumerable<ReachableButton> Reachable(Func<Control, bool> isWanted) =>
        Runtime.Current.World.FindAll<Control>()
            .Where(it => it.AcceptsClicks && isWanted(it))
            .Select(Reach)
            .OfType<ReachableButton>();

    private static ReachableButton? Reach(Control control)
    {
        var area = VisiblePart(control.SceneObject);
        return Probes
            .Select(probe => Vector2.Round(area.Min + (area.Size * probe)))
            .Where(point => EventSystem.Current?.ControlAt(point) == control)
            .Select(point => new ReachableButton(NameOf(control.SceneObject), ScreenPoint.FromEngine(point), control))
            .FirstOrDefault();
    }

    private static string NameOf(SceneObject button)
    {
        // A plain view is only an animated part of the view around it.
        var view = Lineage(button).Select(node => node.Find<View>()?.GetType())
            .FirstOrDefault(type => type?.IsSubclassOf(typeof(View)) == true);
        return $"{view?.Name ?? Lineage(button).Last().Name}/{button.Name}";
    }

    private static bool IsVisible(Label label) =>
        label is { IsRunning: true, Alpha: > 0, PlainText.Length: > 0 }
        && Lineage(label.SceneObject).All(node => node.Find<OpacityGroup>() is not { Alpha: <= 0 })
        && (label.SceneObject.FindInParents<Canvas>() is null || VisiblePart(label.SceneObject) is { Width: > 0, Height: > 0 });

    private static Rect VisiblePart(SceneObject target) =>
        Lineage(target)
            .Where(node => node == target || node.Find<Clipper>() is not null)
            .Aggregate(Screen.Bounds, (visible, node) => visible.Intersect(node.Transform.WorldRect));

    private static IEnumerable<SceneObject> Lineage(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            yield return node;
        }
    }
}
