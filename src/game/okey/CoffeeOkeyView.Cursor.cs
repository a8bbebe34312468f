/*
 * Switches the mouse pointer between the default picture and a hand drawn from a text pattern.
 * ChangeCursor acts only when the wanted state differs from pointerHand, which holds the state
 * last applied. The first switch to the hand has CreateHand paint the texture, and later switches
 * use it again.
 */
namespace Velmora.Workshop;

// The pointing hand that the mouse turns into over what can be used.
public sealed partial class CoffeeOkeyView
{
    /// <summary>
    /// The fingertip is in columns 6 and 7 of the top row, so at two pixels each it starts at x =
    /// 12.
    /// </summary>
    static readonly Vector2 HandHotSpot = new(12, 1);

    static readonly string[] HandRows =
    [
        "      ##        ",
        "     #..#       ",
        "     #..#       ",
        "     #..#       ",
        "     #..#       ",
        "     #..###     ",
        "     #..#..##   ",
        " ##  #..#..#.## ",
        "#..# #..#..#..# ",
        "#...##........# ",
        " #............# ",
        "  #...........# ",
        "   #.........#  ",
        "    #........#  ",
        "     #......#   ",
        "     ########   ",
    ];

    static readonly Color HandOutline = Color.Hex(0x1D1F17);
    static readonly Color HandFill = Color.Hex(0xFEF4DE);

    Texture? handPointer;
    CursorPicture? handCursor;
    bool pointerHand;

    public bool ShowsHand => pointerHand;

    void ChangeCursor(bool hand)
    {
        if (hand == pointerHand)
            return;
        pointerHand = hand;
        if (hand)
        {
            handPointer ??= CreateHand();
            handCursor = new CursorPicture(handPointer, HandHotSpot);
        }
        Cursor.Picture = hand ? handCursor : null;
    }

    /// <summary>A 32 × 32 hand, two pixels to each character of the pattern, the first row at the top.</summary>
    static Texture CreateHand()
    {
        const int Size = 32;
        var texture = new Texture("Okey el imleci", Size, Size) { Mipmaps = false };
        for (int row = 0; row < HandRows.Length; row++)
        {
            for (int column = 0; column < HandRows[row].Length; column++)
            {
                char cell = HandRows[row][column];
                var colour =
                    cell == '#' ? HandOutline
                    : cell == '.' ? HandFill
                    : Color.Clear;
                for (int dy = 0; dy < 2; dy++)
                {
                    // SetPixel counts rows from the bottom, hence the flip: row 0 fills y 31 and
                    // 30, row 15 fills y 1 and 0.
                    for (int dx = 0; dx < 2; dx++)
                        texture.SetPixel(2 * column + dx, Size - 1 - (2 * row + dy), colour);
                }
            }
        }
        texture.MarkChanged();
        return texture;
    }
}
