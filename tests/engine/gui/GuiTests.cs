/*
 * Checks buttons, text fields and lettering by running a drawing action in a scripted game.
 * Showing hands the action to a Painter, which calls it in each GUI pass, so results must be
 * gathered in variables outside it. Tests then feed pointer, key or text input, step the game, and
 * look at those variables or at the quads the GUI produced.
 */
using Velmora.Lab;

namespace Velmora.Tests;

public class GuiTests
{
    /// <summary>
    /// Scaled by 2, this box covers 200 to 360 across and 100 to 160 down, so (210, 110) hits it
    /// and (110, 110) misses.
    /// </summary>
    static readonly Rect Box = new(100, 50, 80, 30);
    static readonly TextStyle Large = TextStyle.Label with { Size = 22 };

    [Theory]
    [InlineData(210, 210, false, 1)]
    [InlineData(110, 110, false, 0)]
    [InlineData(210, 500, false, 0)]
    [InlineData(500, 210, false, 0)]
    [InlineData(210, 210, true, 0)]
    public void Only_the_first_of_two_scaled_buttons_fires_when_a_free_click_starts_and_ends_on_it(
        float downX,
        float upX,
        bool locked,
        int expected
    )
    {
        int fired = 0;
        using var game = Showing(() =>
        {
            Gui.Transform = Matrix3x2.CreateScale(2);
            // The second button counts 10, so the sum tells which of the two fired and how often.
            fired += (Gui.Button(Box) ? 1 : 0) + (Gui.Button(Box) ? 10 : 0);
        });
        Cursor.Locked = locked;

        game.PointAt(new Vector2(downX, 110)).Hold(MouseButton.Left).Step(3);
        // Holding must not fire, however many frames it lasts.
        Assert.Equal(0, fired);
        game.PointAt(new Vector2(upX, 110)).Release(MouseButton.Left).Step(3);
        Assert.Equal(expected, fired);
    }

    [Fact]
    public void A_click_within_one_long_frame_counts_once_and_where_it_was_made()
    {
        int fired = 0;
        using var game = Showing(() => fired += (Gui.Button(Box) ? 1 : 0) + (Gui.Button(Box.Grown(5)) ? 10 : 0));
        // The pointer has left again before the frame runs, so the click has to be judged by where
        // it was made. The second step shows that it is not counted twice.
        game.PointAt(Box.Center).Hold(MouseButton.Left).Release(MouseButton.Left).PointAt(Vector2.Zero).Step(2);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void The_text_field_edits_at_its_caret_within_its_limit_and_takes_no_line_breaks()
    {
        string text = "";
        using var game = Showing(() => text = Gui.TextField(new Rect(0, 0, 300, 40), text, 8, TextStyle.Field));
        game.Type("Şo\r\nför😀");
        // Without its line break the text is "Şoför😀". EraseBack takes the whole emoji, though it
        // is two chars, and the next two edits remove the "r", leaving "Şofö".
        game.Host.Input.Edit(TextEdit.EraseBack);
        game.Host.Input.Edit(TextEdit.CaretLeft);
        game.Host.Input.Edit(TextEdit.EraseForward);
        // The click puts the caret at the start. Four of the eight places are taken, so only
        // "İğne" still fits.
        game.Step().Click(new Vector2(3, 20)).Type("İğne ucu");
        Assert.Equal("İğneŞofö", text);
    }

    [Fact]
    public void Text_is_tinted_and_drawn_pixel_for_pixel_at_any_scale()
    {
        using var game = Showing(() =>
        {
            (Gui.Transform, Gui.Color) = (Matrix3x2.CreateScale(1.73f), new Color(1, 0.5f, 1, 0.5f));
            Gui.Label(Box, "<b>ğ", Large with { Color = new Color(0, 0.5f, 1) });
        });
        // One quad for each of the four characters: the "<b>" is drawn as text, not read as
        // markup.
        Assert.Equal(4, game.Host.Gui.Quads.Length);
        Assert.All(
            game.Host.Gui.Quads.ToArray(),
            quad =>
            {
                Assert.Equal(new Color(0, 0.25f, 1, 0.5f), quad.Color);
                Assert.Equal(MathF.Round(quad.TopLeft.X), quad.TopLeft.X, 0.01f);
                // As many pixels across as the glyph has in its texture, so the letter is not
                // resampled despite the scale of 1.73.
                Assert.Equal(quad.Uv.Width * quad.Texture.Width, quad.TopRight.X - quad.TopLeft.X, 0.01f);
            }
        );
    }

    [Theory]
    [InlineData(30, false, true)]
    [InlineData(30, true, false)]
    [InlineData(90, false, false)]
    public void Long_text_overflows_unless_it_is_clipped_or_has_room_to_wrap(float height, bool clip, bool overflows)
    {
        using var game = Showing(() =>
            Gui.Label(Box with { Height = height }, "Dayı çay içiyor", Large with { Clip = clip })
        );
        // A height of 90 leaves room for more lines, so the text wraps inside the box; at 30 it
        // runs past the right edge unless clipping cuts it there.
        Assert.Equal(overflows, game.Host.Gui.Quads.ToArray().Max(quad => quad.TopRight.X) > Box.MaxX + 0.01f);
    }

    [Fact]
    public void World_text_is_centred_on_its_anchor_with_capitals_three_quarters_of_an_em_high()
    {
        using var game = new ScriptedGame();
        List<GlyphQuad> letters = [];
        WorldLettering.Current.Layout("H", FontWeight.Bold, TextAnchor.MiddleCenter, letters);
        var box = Assert.Single(letters).Box;
        Assert.Equal(0.75f, box.Height, 0.03f);
        Assert.True(box.Center.Length() < 0.02f);
    }

    static ScriptedGame Showing(Action draw) =>
        ScriptedGame.Start(() => new SceneObject("Screen").Add<Painter>().Draw = draw);
}
