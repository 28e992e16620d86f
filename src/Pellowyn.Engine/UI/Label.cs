using System.Numerics;
using Pellowyn.Engine.Rendering;
using Pellowyn.Engine.Text;

namespace Pellowyn.Engine.UI;

/// <summary>
/// A text in its object's rectangle; it wraps and shrinks until it fits. Rich text knows the tags
/// <c>color=#rrggbb</c>, <c>mspace=0.75em</c> and <c>link="id"</c>.
/// </summary>
public sealed class Label : Renderer, ILayoutController
{
    private ShapedText? _shaped;
    private TextBlock? _block;

    public string Text { get; set => Change(ref field, value); } = "";

    public required TextStyle Style { get; set => Change(ref field, value); }

    public required float FontSize { get; set => Change(ref field, value); }

    /// <summary>The size below which the text doesn't shrink.</summary>
    public float MinFontSize { get; set => Change(ref field, value); }

    /// <summary>Where the text gathers in the rectangle: (0, 0) is the lower left, (1, 1) the upper right.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = new(0.5f);

    public bool IsRich { get; set => Change(ref field, value); } = true;

    /// <summary>Whether a line too long for the rectangle goes on in the next; if not, the text shrinks until it fits.</summary>
    public bool WrapsLines { get; set => Change(ref field, value); } = true;

    /// <summary>Whether the rectangle takes the width of the text, so that it can stand in a row beside an icon.</summary>
    public bool FitsWidth { get; set => Change(ref field, value); }

    /// <summary>The text without its tags.</summary>
    public string PlainText => Shaped.PlainText;

    /// <summary>True when the text doesn't fit even at its smallest size.</summary>
    public bool Overflows => Block.Overflows;

    /// <summary>The size that the text has shrunk to, or <see cref="FontSize"/> if it fits as it is.</summary>
    public float FittedSize => Block.FontSize;

    /// <summary>How many lines the text takes at its fitted size.</summary>
    public int LineCount => Block.LineCount;

    private ShapedText Shaped
    {
        get
        {
            if (_shaped?.IsOf(Text, Style.Font) != true)
            {
                _shaped = new ShapedText(Text, Style.Font, IsRich);
            }

            return _shaped;
        }
    }

    private TextBlock Block
    {
        get
        {
            var smallest = MinFontSize > 0 ? MathF.Min(MinFontSize, FontSize) : FontSize;
            var frame = new TextFrame(Transform.Size, FontSize, smallest, Alignment, WrapsLines);
            if (_block?.Text != Shaped || _block.Frame != frame)
            {
                _block?.Dispose();
                _block = new TextBlock(Shaped, frame);
            }

            return _block;
        }
    }

    private Vector2 TopLeft => Transform.Rect.Min + new Vector2(0, Transform.Size.Y);

    /// <summary>The id of the link at this point of the screen, if there is one.</summary>
    public string? FindLink(Vector2 screenPosition) =>
        Block.LinkAt((Transform.ToLocal(screenPosition) - TopLeft) * new Vector2(1, -1));

    void ILayoutController.ApplyLayout()
    {
        if (FitsWidth)
        {
            Transform.Size = Transform.Size with { X = MathF.Ceiling(Shaped.Width * FontSize) };
        }
    }

    internal override bool NotesItsChanges => true;

    protected internal override void Draw(Painter painter) => Block.Draw(painter, TopLeft, Style);

    protected override void OnDestroyed() => _block?.Dispose();
}
