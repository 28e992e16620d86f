using Pellowyn.Engine;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.GameRuntime;

/// <summary>Keeps one component of a class alive for the whole run.</summary>
internal static class SingleComponent
{
    /// <summary>Lets the run's first such component outlive scene loads, and destroys the object of any later one.</summary>
    public static void KeepIfFirst<T>(T component)
        where T : Component
    {
        if (Runtime.Current.Shared<T>() is null)
        {
            Runtime.Current.Share(component);
            component.SceneObject.KeepAcrossScenes();
        }
        else
        {
            component.SceneObject.Destroy();
        }
    }
}
