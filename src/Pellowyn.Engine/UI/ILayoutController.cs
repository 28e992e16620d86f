namespace Pellowyn.Engine.UI;

/// <summary>A component that sizes its own object or places its children, every frame, after its children's have.</summary>
internal interface ILayoutController
{
    void ApplyLayout();
}
