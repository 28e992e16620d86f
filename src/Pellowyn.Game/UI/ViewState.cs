namespace Pellowyn.UI;

/// <summary>Whether the last animation that a view finished showed it or hid it.</summary>
public enum ViewState
{
    Shown = 0,
    Hidden = 1,
}
