using Pellowyn.Engine.UI;
using Pellowyn.GameRuntime;
using Pellowyn.LifetimeUtil;

namespace Pellowyn.UI.Abstract;

/// <summary>Makes each scene's canvas and its views, and finds the live views by their exact class.</summary>
public interface IUIService : ILifetime
{
    /// <summary>The canvas of the current scene.</summary>
    Canvas Canvas { get; }

    float CanvasScale { get; }

    /// <summary>Makes the menu's canvas and the main menu, with the level pages of that mode open if asked.</summary>
    void CreateMetaUI(bool openLevels, LevelMode levelMode);

    /// <summary>Makes a new canvas with a view of each type that has a template.</summary>
    void CreateUI(params IEnumerable<Type> viewTypes);

    /// <summary>Lets a view that was made elsewhere be found until it is destroyed.</summary>
    void RegisterView(View view);

    void UnregisterView(View view);

    /// <summary>Makes a view on the current canvas; none if the class has no template.</summary>
    T? CreateView<T>()
        where T : View;

    /// <summary>The earliest live view of the class, if any.</summary>
    T? GetView<T>()
        where T : View;

    List<T> GetAllViews<T>()
        where T : View;

    float GetCanvasScaleFactor();
}
