namespace Velmora.Tests;

/// <summary>Skeletons for tests to pose, and checks on posed ones.</summary>
static class Poses
{
    public static void AssertFinite(Transform root) =>
        Assert.DoesNotContain(root.Tree(), node => !node.Position.AllFinite || !node.Rotation.AllFinite);

    /// <summary>Hangs a chain of bones, given by their world positions, under a node, and gives the last.</summary>
    public static Transform Chain(this Transform parent, params (string Name, Vector3 Position)[] bones)
    {
        foreach (var (name, position) in bones)
        {
            parent = new SceneObject(name, parent).Transform;
            parent.Position = position;
        }
        return parent;
    }

    /// <summary>A model that is nothing but a box of skin standing on its origin.</summary>
    public static Transform BoxModel(string name, float height)
    {
        var root = new SceneObject(name).Transform;
        var skin = root.Chain(("Skin", Vector3.Up * height / 2));
        skin.LocalScale = new Vector3(0.3f, height, 0.3f);
        skin.SceneObject.Add<SkinnedMeshRenderer>().Mesh = Primitives.MeshOf(Primitive.Cube);
        return root;
    }
}
