/*
 * Checks the parts of the display that can be judged without a picture: icon lookup, comic
 * captions and the materials read from names. The caption tests pop words into a WorkshopComic,
 * let time pass with Tick, and read the boxes that LayOut returns for a camera, so lifetime,
 * placing and hiding are tested without drawing. Only the allocation test draws, inside a running
 * game, because it has to measure the draw call itself.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class HudTests
{
    [Fact]
    public void The_icon_index_counts_cells_from_the_top_left_and_a_blank_line_takes_one()
    {
        // Four columns and two rows give cells of 0.25 by 0.5. The blank line uses cell 1, so c is
        // cell 2 at x = 0.5, and e is cell 4, the first of the lower row. Rows count from the top
        // while y grows upward, hence y = 0.5 for the top row. Spaces round a name and mixed line
        // ends must not matter.
        var cells = WorkshopHudIcons.ParseIndex("4 2\r\na\r\n\r\n c \r\nd\r\ne\n");
        Assert.Equal(new Rect(0, 0.5f, 0.25f, 0.5f), cells["a"]);
        Assert.Equal(new Rect(0.5f, 0.5f, 0.25f, 0.5f), cells["c"]);
        Assert.Equal(new Rect(0, 0, 0.25f, 0.5f), cells["e"]);
        // A header with a double space, a missing number or a zero, and an index without names,
        // must give an empty map instead of throwing.
        Assert.All(
            (string[])["4  2\na", "4\na", "0 2\na", "4 2", ""],
            index => Assert.Empty(WorkshopHudIcons.ParseIndex(index))
        );
    }

    [Fact]
    public void Every_tool_move_gear_and_control_has_an_icon_in_the_atlas()
    {
        using var host = new GameHost();
        string[] tools = [.. Enum.GetValues<ArmoryTool>().Select(tool => WorkshopHudIcons.ForTool(tool, name: ""))];
        string[] moves =
        [
            .. Enum.GetValues<SignatureStyle>()
                .Select(style => WorkshopHudIcons.ForMethod(WorkshopSignature.ForStyle(style).Name)),
        ];
        // Distinctness is checked apart from the atlas, because two tools that shared one key
        // would both pass the lookup below.
        Assert.Distinct(tools);
        Assert.Distinct(moves);
        string[] screens =
        [
            .. "heart bag close reload exit swap people aim online joystick run jump crawl crouch stand".Split(' '),
            .. "cover scope bolt car fire hand tile tea break brake fists ghost bite gear".Split(' '),
        ];
        Assert.All(
            [.. tools, .. moves, .. screens, WorkshopHudIcons.ForMethod(name: null)],
            key => Assert.True(WorkshopHudIcons.Has(key), key)
        );
        Assert.Equal("staff", WorkshopHudIcons.ForTool(ArmoryTool.Looted, "Çoban değneği"));
    }

    [Fact]
    public void Captions_expire_and_a_ninth_pushes_out_the_first()
    {
        using var host = new GameHost();
        var comic = new WorkshopComic(new SceneObject("owner"));
        // Nine letters go in and b to i come out, so the list holds eight and drops the oldest.
        foreach (char letter in "abcdefghi")
            comic.Pop(letter.ToString(), Vector3.Zero, WorkshopComic.Mint);
        // The captions still live at 0.83 s and are gone at 0.85 s, which pins the lifetime
        // between the two.
        comic.Tick(0.83f);
        Assert.Equal("bcdefghi", string.Concat(comic.Captions.Select(caption => caption.Word)));
        comic.Tick(0.02f);
        Assert.Empty(comic.Captions);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(-4.6f, 2.5f, 2)]
    [InlineData(4.7f, -2.7f, 8)]
    public void Captions_keep_apart_and_on_the_screen(float right, float up, int count)
    {
        using var host = new GameHost();
        host.Screen.Resize(1280, 720);
        var view = new SceneObject("camera").Add<Camera>();
        view.FieldOfView = 60;
        var comic = new WorkshopComic(new SceneObject("owner"));
        var point = new Vector3(right, up, 8);
        foreach (string word in (string[])["VİYY!", "ŞLAP!", "GÜM!", "FİŞŞ!", "ÇIT!", "BOİNG!", "PÖF!", "VİYY!"])
        {
            // Popping stops once the wanted number is there, so the later comparison of counts
            // shows that LayOut dropped none of them.
            if (comic.Captions.Count < count)
                comic.Pop(word, point, WorkshopComic.Lemon);
        }
        comic.Tick(0.09f);

        var words = comic.LayOut(view, scale: 1.25f);
        Assert.Equal(count, words.Count);
        // LayOut answers in units of the scale, so 1280 by 720 pixels at 1.25 is an area of 1024
        // by 576.
        var screen = new Rect(0, 0, 1280 / 1.25f, 720 / 1.25f);
        foreach (var word in words)
        {
            Assert.True(word.Box.X >= 0 && word.Box.Y >= 0, $"{word.Box} leaves {screen}");
            Assert.True(word.Box.MaxX <= screen.MaxX + 1e-3f && word.Box.MaxY <= screen.MaxY + 1e-3f, $"{word.Box}");
            Assert.True(word.Box.Width > 60 && word.Box.Height > 30, $"{word.Box} is too small for its word");
            // A box overlaps itself, so exactly one match means that no other caption touches it.
            Assert.Single(words, other => other.Box.Overlaps(word.Box));
        }
    }

    [Fact]
    public void A_wall_hides_a_caption_and_a_fighter_does_not()
    {
        using var host = new GameHost();
        host.Screen.Resize(1280, 720);
        var view = new SceneObject("camera").Add<Camera>();
        var comic = new WorkshopComic(new SceneObject("owner"));
        var fighter = new SceneObject("fighter").Add<CharacterController>().Transform;
        // The fighter stands between the camera and the caption, at depth 4 against 6, and his
        // collider must not count as cover.
        fighter.Position = new Vector3(0, 0, 4);
        comic.Pop("GÜM!", new Vector3(0, 0, 6), WorkshopComic.Coral);
        Assert.Single(comic.LayOut(view, scale: 1));

        var wall = new SceneObject("wall").Add<BoxCollider>(box => box.Size = new Vector3(4, 4, 0.2f)).Transform;
        wall.Position = new Vector3(0, 0, 5);
        Assert.Empty(comic.LayOut(view, scale: 1));
        // Behind the caption, at 7 against 6, the same wall no longer hides it: only what lies
        // between camera and caption counts.
        wall.Position = new Vector3(0, 0, 7);
        Assert.Single(comic.LayOut(view, scale: 1));
    }

    /// <summary>
    /// Read as the vertical angle, 60 degrees gives a half width of 8 × tan 30° × 16/9, about 8.2,
    /// at depth 8. A caption centred at 8.5 therefore still reaches into the picture and is pushed
    /// inside, while one at 12 lies wholly outside and is left out.
    /// </summary>
    [Theory]
    [InlineData(8.5f, true)]
    [InlineData(-8.5f, true)]
    [InlineData(12, false)]
    [InlineData(-12, false)]
    public void A_caption_partly_off_the_screen_comes_in_and_one_wholly_off_it_stays_unseen(float right, bool shown)
    {
        using var host = new GameHost();
        host.Screen.Resize(1280, 720);
        var view = new SceneObject("camera").Add<Camera>();
        view.FieldOfView = 60;
        var comic = new WorkshopComic(new SceneObject("owner"));
        comic.Pop("GÜM!", new Vector3(right, 0, 8), WorkshopComic.Coral);

        var words = comic.LayOut(view, scale: 1);
        Assert.Equal(shown, words.Count == 1);
        if (shown)
            Assert.True(words[0].Box.X >= 0 && words[0].Box.MaxX <= 1280 + 1e-3f, $"{words[0].Box}");
    }

    [Fact]
    public void Drawing_captions_allocates_nothing_once_their_lettering_is_made()
    {
        WorkshopComic? comic = null;
        Camera? view = null;
        // Starts at -1 so that the test fails if the painter never draws.
        long allocated = -1;
        using var game = ScriptedGame.Start(() =>
        {
            view = new SceneObject("camera").Add<Camera>();
            comic = new WorkshopComic(new SceneObject("owner"));
            new SceneObject("screen").Add<Painter>().Draw = () =>
            {
                // The count is taken round Draw alone and overwritten at each draw, so the value
                // checked is that of the last one. Earlier frames may allocate while the lettering
                // is made.
                long before = GC.GetAllocatedBytesForCurrentThread();
                comic.Draw(view, scale: 1);
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            };
        });
        foreach (string word in (string[])["GÜM!", "ŞLAP!", "FİŞŞ!"])
            comic!.Pop(word, new Vector3(0, 0, 6), WorkshopComic.Coral);
        game.Step(3);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The last part of the name is taken off 100 as a percentage: 40 gives 0.6 smoothness and 20
    /// gives 0.8. An unreadable third part leaves metallic at 0, but an unreadable colour drops the
    /// rest too, so that row ends like the plain name Steel.
    /// </summary>
    [Theory]
    [InlineData("Rural_FF0000_1_40", 1, 0.32f, 0.6f)]
    [InlineData("Rural_FF0000_x_20", 1, 0, 0.8f)]
    [InlineData("Rural_ZZZZZZ_1_20", 0, 0, 0.5f)]
    [InlineData("Steel", 0, 0, 0.5f)]
    public void A_rack_material_takes_from_its_name_what_parses(
        string name,
        float red,
        float metallic,
        float smoothness
    )
    {
        using var host = new GameHost();
        var arena = new SceneObject("arena", active: false).Add<WorkshopArmoryArena>();
        // The source is given 0.9 smoothness and full metallic, values that no row expects, so a
        // result copied from it would show.
        var material = arena.RuralMaterial(Material.Lit(name, Color.Black, smoothness: 0.9f, metallic: 1));
        Assert.Equal(red, material.Color.R);
        Assert.Equal(metallic, material.Metallic, 1e-5f);
        Assert.Equal(smoothness, material.Smoothness, 1e-5f);
        // A second material of the same name must give back the very same object, so racks share
        // one.
        Assert.Same(material, arena.RuralMaterial(new Material(name)));
    }
}
