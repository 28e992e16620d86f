namespace Pellowyn.UI;

public enum ViewState
{
    Shown = 0,
    Hidden = 1,
}
