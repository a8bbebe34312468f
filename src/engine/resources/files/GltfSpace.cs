namespace Velmora.Engine;

/// <summary>Converts to and from glTF's conventions: right-handed, with v counted from the top.</summary>
static class GltfSpace
{
    static readonly Matrix4x4 MirrorX = Matrix4x4.CreateScale(-1, 1, 1);

    public static Vector3 Mirror(Vector3 vector) => new(-vector.X, vector.Y, vector.Z);

    public static Quaternion Mirror(Quaternion turn) => new(turn.X, -turn.Y, -turn.Z, turn.W);

    public static Matrix4x4 Mirror(Matrix4x4 matrix) => MirrorX * matrix * MirrorX;

    public static Vector2 Flip(Vector2 uv) => new(uv.X, 1 - uv.Y);

    /// <summary>Mirroring turns every triangle inside out; this turns them back, in place.</summary>
    public static int[] Rewind(int[] triangles)
    {
        for (var i = 0; i + 2 < triangles.Length; i += 3)
            (triangles[i + 1], triangles[i + 2]) = (triangles[i + 2], triangles[i + 1]);
        return triangles;
    }
}
