namespace Velmora.Lab;

/// <summary>A contact sheet of members of the cast, each in an act.</summary>
sealed class FigureSheet
{
    /// <summary>From the front and a little to the figure's right, where the tool is.</summary>
    public const float UsualYaw = 35;

    const float TileAspect = 0.9f;

    readonly Studio studio;
    readonly ContactSheet sheet;
    (CastMember Member, ArmedFigure Figure)? shown;

    public FigureSheet(Photographer photographer, int tiles)
        : this(photographer, photographer.SheetFor(tiles, TileAspect)) { }

    public FigureSheet(Photographer photographer, ContactSheet sheet)
    {
        (studio, this.sheet) = (new Studio(photographer), sheet);
        ArmedFigure.AddGround();
        studio.Game.Play(seconds: 0.5f);
    }

    public PictureData Picture => sheet.Picture;

    /// <summary>Fills the next tile with the whole figure.</summary>
    public void Add(CastMember member, Act act, string caption, float yaw = UsualYaw)
    {
        Show(member).Strike(act);
        sheet.Add(studio.Frame(sheet, yaw), caption);
    }

    /// <summary>Fills the next tile with the figure's hands.</summary>
    public void AddHands(CastMember member, Act act, string caption, float yaw = UsualYaw) =>
        AddHands(member, act, caption, yaw, pitch: 15);

    /// <summary>Fills the next tile with the figure's hands, seen from the given height.</summary>
    public void AddHands(CastMember member, Act act, string caption, float yaw, float pitch)
    {
        var pose = Show(member).Strike(act).Pose;
        var middle = pose.Grips.LeftActive ? (pose.FistPoint + pose.Grips.LeftPoint) / 2 : pose.FistPoint;
        sheet.Add(studio.CloseUp(sheet, middle, radius: 0.4f * member.Scale, yaw, pitch), caption);
    }

    ArmedFigure Show(CastMember member)
    {
        if (shown?.Member != member)
            shown = (member, new ArmedFigure(member, studio.Show().Transform));
        return shown.Value.Figure;
    }
}
