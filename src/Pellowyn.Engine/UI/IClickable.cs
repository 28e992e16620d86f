using System.Numerics;

namespace Pellowyn.Engine.UI;

/// <summary>A component that hears when the <see cref="TouchArea"/> on its object is pressed and released.</summary>
public interface IClickable
{
    void OnPointerClick(Vector2 screenPosition);
}
