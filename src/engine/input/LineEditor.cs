/*
 * Holds a string and a caret index in UTF-16 units, and changes them one keystroke at a time.
 * Apply maps each edit to a caret move, an insertion or the removal of the span between the caret
 * and Before or After. Confirm and Cancel match no case and change nothing; OnScreenKeyboard acts
 * on them itself.
 */
using System.Globalization;
using System.Text;

namespace Velmora.Engine;

/// <summary>One line of text with a caret and a length limit.</summary>
sealed class LineEditor
{
    public string Text { get; private set; } = "";
    public int Caret { get; set; }
    public int MaxLength { get; set; } = int.MaxValue;

    /// <summary>Takes over a text; when it is another than the one held, the caret goes to its end.</summary>
    public void Show(string text)
    {
        if (text != Text)
            (Text, Caret) = (text, text.Length);
    }

    public void Apply(Keystroke stroke)
    {
        switch (stroke.Edit)
        {
            case TextEdit.Insert:
                Insert(stroke.Text);
                break;
            case TextEdit.EraseBack:
                Erase(Before, Caret);
                break;
            case TextEdit.EraseForward:
                Erase(Caret, After);
                break;
            case TextEdit.CaretLeft:
                Caret = Before;
                break;
            case TextEdit.CaretRight:
                Caret = After;
                break;
            case TextEdit.CaretToStart:
                Caret = 0;
                break;
            case TextEdit.CaretToEnd:
                Caret = Text.Length;
                break;
        }
    }

    /// <summary>
    /// Steps back over both halves of a surrogate pair, so that the pair is erased whole; at 0 it
    /// stays, and the erased span is empty.
    /// </summary>
    int Before => Caret == 0 ? 0 : Caret - (Caret > 1 && char.IsLowSurrogate(Text[Caret - 1]) ? 2 : 1);

    int After => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    void Insert(string typed)
    {
        foreach (var letter in typed.EnumerateRunes())
        {
            if (Rune.IsControl(letter))
                continue;
            // The limit counts UTF-16 units: with 4 of 5 used, an emoji of two units ends the
            // insertion, and the rest of the typed text is dropped.
            if (Text.Length + letter.Utf16SequenceLength > MaxLength)
                return;
            Text = Text.Insert(Caret, letter.ToString());
            Caret += letter.Utf16SequenceLength;
        }
    }

    void Erase(int from, int to) => (Text, Caret) = (Text.Remove(from, to - from), from);
}
