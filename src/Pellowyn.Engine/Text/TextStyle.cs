namespace Pellowyn.Engine.Text;

/// <summary>How letters are painted. The label's own colour multiplies <paramref name="Fill"/> and fades all of it.</summary>
public sealed record TextStyle(Font Font, Color Fill)
{
    public Color Outline { get; init; }

    /// <summary>How far the outline reaches beyond the letters, as a share of the font size; 0 for none.</summary>
    public float OutlineWidth { get; init; }

    /// <summary>How far below the letters a second outline lies, as a share of the font size; 0 for none.</summary>
    public float LipDepth { get; init; }
}
