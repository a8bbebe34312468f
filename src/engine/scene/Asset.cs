namespace Velmora.Engine;

/// <summary>A mesh, material, texture or sound: shared by those who use it, destroyed by whoever made it.</summary>
/// <remarks>Assets can also be made where no game runs, as the art program does.</remarks>
public abstract class Asset : Mortal
{
    readonly GameHost? host = GameHost.Running;

    protected Asset() => host?.Count(this, +1);

    public string Name { get; set; } = "";

    public override string ToString() => Name;

    internal sealed override void DestroyNow()
    {
        IsGone = true;
        host?.Count(this, -1);
    }
}
