using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.UI;

/// <summary>Fades, disables or lets touches through its object and everything below it.</summary>
public sealed class OpacityGroup : Component
{
    public float Alpha { get; set => Change(ref field, value); } = 1;

    /// <summary>When false, the controls below still catch touches but don't react.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>While true the controls below don't react, whatever <see cref="IsInteractable"/> says.</summary>
    public bool IsLeaving { get; set; }

    /// <summary>When false, touches pass through to what lies behind.</summary>
    public bool BlocksTouches { get; set => Change(ref field, value); } = true;

    /// <summary>Whether the condition holds for every group on the object and its ancestors.</summary>
    internal static bool AllAbove(SceneObject? node, Func<OpacityGroup, bool> condition)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Find<OpacityGroup>() is { } group && !condition(group))
            {
                return false;
            }
        }

        return true;
    }
}
