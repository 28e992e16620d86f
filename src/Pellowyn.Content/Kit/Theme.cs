using Pellowyn.Engine;
using Pellowyn.Engine.Text;

namespace Pellowyn.Content.Kit;

/// <summary>The colours and letterings of the interface.</summary>
public static class Theme
{
    /// <summary>No text is ever smaller than this.</summary>
    public const float SmallText = 32;

    public const float BodyText = 42;
    public const float LargeText = 54;
    public const float TitleText = 66;

    public static Color Brown => Color.FromRgb(0x5B3A29);

    public static Color SoftBrown => Color.FromRgb(0x96704F);

    public static Color Cream => Color.FromRgb(0xFFF4DC);

    public static Color Green => Color.FromRgb(0x6CC644);

    public static Color Blue => Color.FromRgb(0x4DB2EC);

    public static Color Orange => Color.FromRgb(0xFFA531);

    public static Color Gold => Color.FromRgb(0xFFCF3F);

    public static Color Red => Color.FromRgb(0xF25C54);

    /// <summary>What is laid over a screen behind a popup.</summary>
    public static Color Shade => Color.FromRgb(0x24170F).WithAlpha(0.66f);

    /// <summary>The deep evening blue against which the gold of a celebration shines.</summary>
    public static Color Twilight => Color.FromRgb(0x45309A);

    /// <summary>White with a brown outline: titles, buttons, and whatever stands on a picture.</summary>
    public static TextStyle Title => Outlined(Color.White);

    /// <summary>Dark brown, for cream.</summary>
    public static TextStyle Body => Plain(Brown);

    /// <summary>A quieter brown, for remarks on cream.</summary>
    public static TextStyle Remark => Plain(SoftBrown);

    public static TextStyle Plain(Color fill) => new(Media.Current.DefaultFont, fill);

    public static TextStyle Outlined(Color fill) => Plain(fill) with { Outline = Brown, OutlineWidth = 0.095f, LipDepth = 0.06f };
}
