using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class HudTests
{
    [Fact]
    public void The_icon_index_counts_cells_from_the_top_left_and_a_blank_line_takes_one()
    {
        var cells = WorkshopHudIcons.ParseIndex("4 2\r\na\r\n\r\n c \r\nd\r\ne\n");
        Assert.Equal(new Rect(0, 0.5f, 0.25f, 0.5f), cells["a"]);
        Assert.Equal(new Rect(0.5f, 0.5f, 0.25f, 0.5f), cells["c"]);
        Assert.Equal(new Rect(0, 0, 0.25f, 0.5f), cells["e"]);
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
        foreach (char letter in "abcdefghi")
            comic.Pop(letter.ToString(), Vector3.Zero, WorkshopComic.Mint);
        comic.Tick(0.83f);
        Assert.Equal("bcdefghi", string.Concat(comic.Captions.Select(caption => caption.Word)));
        comic.Tick(0.02f);
        Assert.Empty(comic.Captions);
    }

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
        var material = arena.RuralMaterial(Material.Lit(name, Color.Black, smoothness: 0.9f, metallic: 1));
        Assert.Equal(red, material.Color.R);
        Assert.Equal(metallic, material.Metallic, 1e-5f);
        Assert.Equal(smoothness, material.Smoothness, 1e-5f);
        Assert.Same(material, arena.RuralMaterial(new Material(name)));
    }
}
