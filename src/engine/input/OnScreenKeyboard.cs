namespace Velmora.Engine;

/// <summary>The device's on-screen keyboard, opened to edit one line of plain text without autocorrection.</summary>
public sealed class OnScreenKeyboard
{
    readonly LineEditor editor = new();

    OnScreenKeyboard(string text, bool asciiOnly, int maxLength)
    {
        editor.MaxLength = maxLength;
        editor.Show(text);
        AsciiOnly = asciiOnly;
    }

    public static bool IsSupported => GameHost.Current.Screen.HasOnScreenKeyboard;

    public string Text => editor.Text;

    /// <summary>Whether the device is asked for its ASCII layout.</summary>
    public bool AsciiOnly { get; }

    /// <summary>False once the player has confirmed or cancelled, or the game has closed it; the text stays.</summary>
    public bool IsOpen { get; private set; } = true;

    public static OnScreenKeyboard Open(string text, bool asciiOnly, int maxLength)
    {
        var input = GameHost.Current.Input;
        input.OnScreenKeyboard?.Close();
        return input.OnScreenKeyboard = new OnScreenKeyboard(text, asciiOnly, maxLength);
    }

    public void Close() => IsOpen = false;

    internal void Apply(Keystroke stroke)
    {
        if (stroke.Edit is TextEdit.Confirm or TextEdit.Cancel)
            Close();
        else if (IsOpen)
            editor.Apply(stroke);
    }
}
