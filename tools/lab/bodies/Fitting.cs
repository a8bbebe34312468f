namespace Velmora.Lab;

/// <summary>A contact sheet of mannequins, which take their turns in one studio.</summary>
sealed class Fitting
{
    readonly Studio studio;
    readonly ContactSheet sheet;

    public Fitting(Photographer photographer, int columns, int rows)
    {
        studio = new Studio(photographer);
        studio.Show();
        sheet = photographer.Sheet(columns, rows);
        Blocks.Floor();
    }

    public ScriptedGame Game => studio.Game;
    public PictureData Picture => sheet.Picture;
    public Mannequin Body { get; private set; } = null!;

    /// <summary>Clears away the mannequin and its blocks, and brings in a fresh one.</summary>
    public Mannequin Enter(Leader leader)
    {
        if (Body.Exists())
            Body.SceneObject.Discard();
        foreach (var block in Scene.FindAll<BoxCollider>().Where(box => box.Name == Blocks.BlockName))
            block.SceneObject.Discard();
        return Body = Mannequin.Of(leader);
    }

    /// <summary>Shows what lies within a radius of a point above the mannequin's feet.</summary>
    public void Snap(string caption, float yaw, float height, float radius, float pitch = 6) =>
        Snap(caption, yaw, Body.Transform.ToWorldPoint(Vector3.Up * height), radius, pitch);

    /// <summary>The radius is for a mannequin of full size.</summary>
    public void Snap(string caption, float yaw, Vector3 point, float radius, float pitch = 6) =>
        sheet.Add(studio.CloseUp(sheet, point, radius * Body.Transform.WorldScale.Y, yaw, pitch), caption);
}
