namespace Velmora.Engine;

/// <summary>How the GUI sets a text. Derive one from another: <c>TextStyle.Label with { Size = 22 }</c>.</summary>
/// <param name="Size">The height of an em in GUI units.</param>
/// <param name="WordWrap">Breaks at spaces, as far as the box is high enough for further lines.</param>
/// <param name="Clip">Cuts off what overflows the box.</param>
public readonly record struct TextStyle(
    float Size,
    FontWeight Weight,
    Color Color,
    TextAnchor Anchor,
    Padding Padding,
    bool WordWrap,
    bool Clip
)
{
    public static readonly TextStyle Label = new(
        Size: 14,
        FontWeight.Normal,
        Color.White,
        TextAnchor.TopLeft,
        new Padding(0, 0, 3, 3),
        WordWrap: true,
        Clip: false
    );

    public static readonly TextStyle Field = Label with
    {
        Anchor = TextAnchor.MiddleLeft,
        Padding = new Padding(10, 10, 3, 3),
        WordWrap = false,
        Clip = true,
    };
}
