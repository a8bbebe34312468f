/*
 * Offers three picture sheets of the roster: two of portraits, split by the Human flag, and one of
 * armed figures. Portraits fills a row for each member by striking a pose and framing it, over and
 * over on the same figure, so the order of the shots matters. Armed leaves posing and framing to
 * FigureSheet.
 */
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>
/// The roster's own models: each from the front, the side and the back, close on the face, walking, crouching,
/// crawling, seated, at work and as a black silhouette; and all sixteen with weapons.
/// </summary>
sealed class CastViews : IViews
{
    /// <summary>
    /// Its length sets the sheet's width, so it must match the shots that Portraits takes for a
    /// member: three turns, a close-up, five poses and two silhouettes make 11. The entries from
    /// index 4 on also serve as captions.
    /// </summary>
    static readonly string[] Columns =
    [
        "front",
        "side",
        "back",
        "face",
        "walk",
        "crouch",
        "crawl",
        "sit",
        "tool",
        "silhouette",
        "from the side",
    ];

    public void Offer(ViewList views)
    {
        views.Add("cast-settlers", photographer => Portraits(photographer, member => member.Human));
        views.Add("cast-forest", photographer => Portraits(photographer, member => !member.Human));
        views.Add("cast-armed", Armed);
    }

    static PictureData Portraits(Photographer photographer, Func<CastMember, bool> side)
    {
        var studio = new Studio(photographer);
        // Gathered into an array because the sheet needs the number of rows before the first
        // figure is made.
        CastMember[] cast = [.. CastMember.Roster.Where(side)];
        var sheet = photographer.Sheet(Columns.Length, cast.Length);
        ArmedFigure.AddGround();
        studio.Game.Play(seconds: 0.5f);
        foreach (var member in cast)
        {
            var figure = new ArmedFigure(member, studio.Show().Transform);
            figure.Strike(new(ArmoryTool.Fists));
            // The name goes under the front view alone, where it labels the row.
            foreach (float yaw in (float[])[0, 90, 180])
                sheet.Add(studio.Frame(sheet, yaw), yaw == 0 ? member.Name : "");
            // The point midway between the eyes. The shift and the size of the close-up both grow
            // with the member's Scale, so that small and large faces fill their cells alike.
            var eyes = (Bone(figure, "Eye.L").Position + Bone(figure, "Eye.R").Position) / 2;
            sheet.Add(
                studio.CloseUp(sheet, eyes + Vector3.Down * (0.05f * member.Scale), 0.3f * member.Scale, yaw: 25)
            );
            figure.Strike(new(ArmoryTool.Fists) { Speed = Act.WalkSpeed });
            sheet.Add(studio.Frame(sheet, 90), Columns[4]);
            figure.Strike(new(ArmoryTool.Fists) { Duck = 1 });
            sheet.Add(studio.Frame(sheet, 35), Columns[5]);
            figure.Strike(new(ArmoryTool.Fists) { Crawl = 1, Speed = 0.7f });
            sheet.Add(studio.Frame(sheet, 80, pitch: 25), Columns[6]);
            figure.Strike(new(ArmoryTool.Fists) { Seated = true });
            sheet.Add(studio.Frame(sheet, 60), Columns[7]);
            figure.Strike(Act.Readying(ArmoryTool.Kurek));
            sheet.Add(studio.Frame(sheet, 35), Columns[8]);
            // Leaves the tool pose, so that the silhouettes show the figure in its plain stance.
            figure.Strike(new(ArmoryTool.Fists));
            figure.Held?.SceneObject.Active = false;
            // Nothing here restores the colours, so this has to follow the coloured shots; the
            // next member starts with a new figure.
            Studio.Blacken(figure.Root.SceneObject);
            sheet.Add(studio.Frame(sheet, 0), Columns[9]);
            sheet.Add(studio.Frame(sheet, 90), Columns[10]);
        }
        return sheet.Picture;
    }

    static PictureData Armed(Photographer photographer)
    {
        // Four shots a member put two members in a row, and the 64 cells hold sixteen members.
        var sheet = new FigureSheet(photographer, photographer.Sheet(columns: 8, rows: 8));
        foreach (var member in CastMember.Roster)
        {
            sheet.Add(member, Act.Using(ArmoryTool.Signature), member.Name);
            sheet.Add(member, Act.Using(ArmoryTool.TekKirma), "shotgun");
            sheet.Add(member, Act.Readying(ArmoryTool.Dirgen), "fork");
            sheet.Add(member, Act.Using(ArmoryTool.Cekic), "hammer");
        }
        return sheet.Picture;
    }

    /// <summary>
    /// Searches below the character's model node instead of the whole figure; First throws if no
    /// node has that ending.
    /// </summary>
    static Transform Bone(ArmedFigure figure, string name) =>
        figure.Root.Tree().First(node => node.Name.EndsWith("Karakter modeli", StringComparison.Ordinal)).Find(name)!;
}
