/*
 * Edits a string from typed text while the field holds the focus. A click takes the focus and
 * being disabled gives it up. In each focused frame OnFrame passes the typed text to Type, then
 * redraws the label, adding the caret to the label only, so Text never holds the caret.
 */
using System.Globalization;
using Pellowyn.Engine.Input;
using Pellowyn.Engine.Scenes;

namespace Pellowyn.Engine.UI;

/// <summary>A field that takes typed text from the moment it is clicked.</summary>
public sealed class TextInput : Control
{
    private const string Caret = "|";
    private const double BlinkSeconds = 0.5;

    private bool _isCaretShown;

    /// <summary>Shows the text; it should not be rich, or the player could type tags.</summary>
    public required Label Label { private get; init; }

    /// <summary>Shown while the field is empty and hasn't the focus.</summary>
    public required SceneObject Placeholder { private get; init; }

    public required int MaxLength { private get; init; }

    public string Text { get; private set; } = "";

    public bool HasFocus { get; private set; }

    protected override void OnClick() => SetFocus(true);

    protected override void OnDisabled() => SetFocus(false);

    protected override void OnFrame()
    {
        if (!HasFocus)
        {
            return;
        }

        var typed = InputState.Current.TypedText;
        // Even half seconds show the caret: at 1.2 s the quotient 2.4 is cut to 2, at 0.7 s 1.4 is
        // cut to 1 and hides it.
        var isCaretShown = (long)(Clock.RealTime / BlinkSeconds) % 2 == 0;
        if (typed.Length > 0 || isCaretShown != _isCaretShown)
        {
            Type(typed);
            _isCaretShown = isCaretShown;
            Label.Text = isCaretShown ? Text + Caret : Text;
        }
    }

    private void Type(string typed)
    {
        foreach (var rune in typed.EnumerateRunes())
        {
            if (rune.Value == InputState.Erase)
            {
                // Cuts at the start of the last text element, so a letter and its combining accent
                // go together; empty text yields 0 and stays empty.
                Text = Text[..StringInfo.ParseCombiningCharacters(Text).LastOrDefault()];
            }
            else if (Text.Length < MaxLength)
            {
                Text += rune.ToString();
            }
        }
    }

    private void SetFocus(bool hasFocus)
    {
        // Disabling a field without the focus must not clear WantsText, which another field may
        // have set.
        if (HasFocus != hasFocus)
        {
            HasFocus = InputState.Current.WantsText = hasFocus;
            Label.Text = Text;
            Placeholder.SetActive(!hasFocus && Text.Length == 0);
        }
    }
}
