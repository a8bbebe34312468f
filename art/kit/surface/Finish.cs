namespace Velmora.Art;

/// <summary>A material, and how its texture lies on what is made of it.</summary>
public sealed record Finish(MaterialData Material, float TileMetres = 1, Mapping Mapping = Mapping.Box)
{
    /// <summary>Turns the texture by a quarter, so that planks run the other way.</summary>
    public bool Crosswise { get; init; }

    public static implicit operator Finish(MaterialData material) => new(material);

    internal Vector2 UvAt(Vector3 point, Vector3 facing)
    {
        if (Material.Texture is null)
            return default;

        var uv = Mapping switch
        {
            Mapping.Box => AlongAxis(point, Vector3.Abs(facing)),
            Mapping.Slope when MathF.Abs(facing.Y) < 0.999f => UpSlope(point, facing),
            _ => new Vector2(point.X, point.Z),
        };
        return (Crosswise ? new Vector2(uv.Y, uv.X) : uv) / TileMetres;
    }

    // The margins keep a bevel, which looks equally along two axes, from flickering between them.
    static Vector2 AlongAxis(Vector3 point, Vector3 facing)
    {
        if (facing.Y > 1.02f * MathF.Max(facing.X, facing.Z))
            return new Vector2(point.X, point.Z);
        return new Vector2(facing.X > 1.02f * facing.Z ? point.Z : point.X, point.Y);
    }

    static Vector2 UpSlope(Vector3 point, Vector3 facing)
    {
        // Rounded, so that the faces of a gently sagging roof agree and the texture does not tear between them.
        const float YawStep = 15;
        var outward = Rotation.AboutUp(MathF.Round(facing.Yaw / YawStep) * YawStep) * Vector3.Forward;
        return new Vector2(
            Vector3.Dot(point, Vector3.Cross(outward, Vector3.Up)),
            (point.Y - Vector3.Dot(point, outward)) * MathF.Sqrt(0.5f)
        );
    }
}
