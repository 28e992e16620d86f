using System.Numerics;
using Pellowyn.Data.Entities;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.UI;

/// <summary>Puts a skin's figure into a box of the interface, scaled evenly.</summary>
public static class SkinFigure
{
    /// <summary>Creates the figure exactly as wide as the box.</summary>
    public static SceneObject CreateFigureIn(this AnimalSkin skin, Transform box) => Create(skin, box, static room => room.X);

    /// <summary>Creates the figure as large as it can be without sticking out of the box.</summary>
    public static SceneObject CreateFigureWithin(this AnimalSkin skin, Transform box) =>
        Create(skin, box, static room => MathF.Min(room.X, room.Y));

    private static SceneObject Create(AnimalSkin skin, Transform box, Func<Vector2, float> chooseScale)
    {
        var figure = skin.UiPrefab.Instantiate(box.SceneObject);
        figure.Transform.Scale = new Vector2(chooseScale(box.Size / figure.Transform.Size));
        return figure;
    }
}
