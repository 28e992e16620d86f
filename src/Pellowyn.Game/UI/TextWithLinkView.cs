using System.Numerics;
using Pellowyn.Data.Configs;
using Pellowyn.Engine;
using Pellowyn.Engine.UI;

namespace Pellowyn.UI;

/// <summary>A text whose links open the addresses kept in the constants under their ids; it needs a touch area.</summary>
public sealed class TextWithLinkView : View, IClickable
{
    public required Label Text { private get; init; }

    public void OnPointerClick(Vector2 screenPosition)
    {
        if (Text.FindLink(screenPosition) is { } id && Constants.SerializedConstants.Get(id) is { Length: > 0 } url)
        {
            Device.Current.OpenUrl(url);
        }
    }
}
