namespace Pellowyn.UI.Overlays;

/// <summary>Base of the overlays, whose objects are active only while they are up.</summary>
public abstract class OverlayView : View
{
    protected override ValueTask OnHidden()
    {
        SetActive(false);
        return base.OnHidden();
    }
}
