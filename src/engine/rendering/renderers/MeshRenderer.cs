namespace Velmora.Engine;

/// <summary>Holds a mesh and shows it at its object's pose.</summary>
public class MeshRenderer : Renderer
{
    [Authored]
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// A promise that its pose, mesh and list of materials stay as they are once it has been drawn. Such scenery is
    /// batched, and its shadow is drawn once.
    /// </summary>
    [Authored]
    public bool IsStatic
    {
        get;
        set
        {
            bool listed = StageSlot >= 0;
            if (listed)
                Stage.Remove(this);
            field = value;
            if (listed)
                Stage.Add(this);
        }
    }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);
}
