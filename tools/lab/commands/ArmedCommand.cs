/*
 * Fills a contact sheet with one tile for each combination of named character, act and side, and
 * saves it as a picture. Run takes its options out of the command line first and asks for the
 * words last, because Words refuses any option that is still there. The combinations are then
 * listed in full, and the callback given to the photographer adds them to the sheet in that order.
 */
using Velmora.Desktop;
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>Shows characters on their driving rigs, in the poses that try a model hardest.</summary>
sealed class ArmedCommand : ICommand
{
    /// <summary>
    /// The names serve three ends: --act matches them, the usage text lists them and each tile is
    /// added under its own, so a new entry here needs no change elsewhere in the command.
    /// </summary>
    static readonly (string Name, Act Act)[] Acts =
    [
        ("idle", new(ArmoryTool.Fists)),
        ("laugh", new(ArmoryTool.Fists) { Laugh = 1 }),
        ("walk", new(ArmoryTool.Fists) { Speed = Act.WalkSpeed }),
        ("punch", Act.Using(ArmoryTool.Fists)),
        ("sit", new(ArmoryTool.Fists) { Seated = true }),
        ("gear", new(ArmoryTool.Signature)),
        ("slash", Act.Using(ArmoryTool.Signature)),
        ("sprint", new(ArmoryTool.Orak) { Speed = Act.SprintSpeed }),
        ("fork", new(ArmoryTool.Dirgen)),
        ("pickaxe", Act.Readying(ArmoryTool.Kazma)),
        ("carry", new(ArmoryTool.Pompali8)),
        ("aim", Act.Using(ArmoryTool.SuperPoze)),
        ("reload", Act.Readying(ArmoryTool.TekKirma)),
        ("crouch", new(ArmoryTool.Kurek) { Duck = 1 }),
        ("crawl", new(ArmoryTool.Cekic) { Crawl = 1, Speed = 0.8f }),
    ];

    public string Name => "armed";

    public string Usage =>
        $"""
            armed FILE.png SLUG…  Shows roster characters (or dayi, kunduz) on their rigs, posed and armed.
              --act NAME          Only this act. May be repeated. The acts are
                                  {string.Join(' ', Acts.Select(act => act.Name))}.
              --yaw 35,90         The sides: 0 is the front, 90 the figure's right.
              --hands             Close on the hands.
              --size WxH
            """;

    public bool Run(CommandLine line)
    {
        var (width, height) = line.PictureSize();
        var acts = Discovery.Choose([.. Acts], act => act.Name, line.Options("--act"));
        float[] yaws = line.Option("--yaw") is { } list ? CommandLine.Numbers(list) : [FigureSheet.UsualYaw];
        bool hands = line.Flag("--hands");
        if (line.Words() is not [var file, _, ..] words)
            throw new UsageException(Usage);

        // Sides vary fastest and characters slowest, which keeps a character's tiles together: 2
        // characters, 3 acts and 2 sides make 12 tiles, the first 6 of them the first character's.
        // The sheet needs the count before its first tile, hence the list.
        var tiles = (
            from member in words[1..].ConvertAll(CastMember.Named)
            from act in acts
            from yaw in yaws
            select (member, act, yaw)
        ).ToList();
        using var photographer = new Photographer(RenderQuality.Full, width, height);
        return photographer.Save(
            file,
            _ =>
            {
                var sheet = new FigureSheet(photographer, tiles.Count);
                Action<CastMember, Act, string, float> add = hands ? sheet.AddHands : sheet.Add;
                foreach (var (member, (name, act), yaw) in tiles)
                    add(member, act, name, yaw);
                return sheet.Picture;
            }
        );
    }
}
