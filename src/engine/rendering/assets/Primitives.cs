namespace Velmora.Engine;

/// <summary>Objects and meshes of the stock shapes.</summary>
public static class Primitives
{
    static PrimitiveMeshes Stock => GameHost.Current.Shared<PrimitiveMeshes>();

    /// <summary>The shape's mesh, which the whole game shares: never change or destroy it.</summary>
    public static Mesh MeshOf(Primitive shape) =>
        shape switch
        {
            Primitive.Cube => Stock.Cube,
            Primitive.Sphere => Stock.Sphere,
            _ => Stock.Cylinder,
        };

    /// <summary>Makes an object that shows the shape and has no collider.</summary>
    public static MeshRenderer Show(Primitive shape, string name, Transform? parent = null, Material? material = null)
    {
        var renderer = new SceneObject(name, parent).Add<MeshRenderer>();
        renderer.Mesh = MeshOf(shape);
        renderer.Material = material ?? Stock.Material;
        return renderer;
    }

    /// <summary>Makes an object that shows the shape and collides as it; a cylinder collides as a capsule.</summary>
    public static MeshRenderer Solid(Primitive shape, string name, Transform? parent = null, Material? material = null)
    {
        var renderer = Show(shape, name, parent, material);
        if (shape == Primitive.Cube)
            renderer.SceneObject.Add<BoxCollider>(static box => box.Size = Vector3.One);
        else if (shape == Primitive.Sphere)
            renderer.SceneObject.Add<SphereCollider>(static ball => ball.Radius = 0.5f);
        else
            renderer.SceneObject.Add<CapsuleCollider>(static capsule => (capsule.Radius, capsule.Height) = (0.5f, 2));
        return renderer;
    }
}
