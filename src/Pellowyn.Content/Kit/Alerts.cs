using Pellowyn.Engine.Scenes;
using Pellowyn.UI;

namespace Pellowyn.Content.Kit;

/// <summary>Badges that light up by themselves.</summary>
public static class Alerts
{
    /// <summary>A badge that is lit by what is bound to it and by any of the nested ones.</summary>
    public static AlertView AddAlert(this SceneObject parent, Place place, params IReadOnlyList<AlertView> nestedAlerts) =>
        parent.AddBadge(place).Add(new AlertView { NestedAlerts = nestedAlerts });

    /// <summary>The same, on the top right corner of a button.</summary>
    public static AlertView AddCornerAlert(this SceneObject face, params IReadOnlyList<AlertView> nestedAlerts) =>
        face.AddAlert(Place.TopRight(14, 12).Sized(54), nestedAlerts);
}
