namespace Velmora.Lab;

/// <summary>Solid boxes for a body to stand, sit and climb on.</summary>
public static class Blocks
{
    public const string BlockName = "Block";

    /// <summary>An unseen floor whose top is at height 0.</summary>
    public static Collider Floor(string name = "Floor") =>
        new SceneObject(name).Add<BoxCollider>(box => (box.Center, box.Size) = (Vector3.Down / 2, new(200, 1, 200)));

    /// <summary>A box, placed by the middle of its top face.</summary>
    public static Collider Below(Vector3 top, Vector3 size, Quaternion? slope = null)
    {
        var block = Primitives.Show(Primitive.Cube, BlockName, material: Material.Lit("Block", Color.Hex(0xB08A5A), 0));
        var rotation = slope ?? Quaternion.Identity;
        block.Transform.Place(top + rotation * Vector3.Down * size.Y / 2, rotation);
        block.Transform.LocalScale = size;
        return block.SceneObject.Add<BoxCollider>();
    }
}
