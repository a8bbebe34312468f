namespace Velmora.Art;

/// <summary>A solid given by its signed distance, negative inside, and a box that holds it.</summary>
public sealed class Form(Func<Vector3, float> distance, Vector3 min, Vector3 max)
{
    static readonly Vector3 Flip = new(-1, 1, 1);

    public Vector3 Min => min;
    public Vector3 Max => max;
    public Vector3 Centre => (min + max) / 2;

    public float Distance(Vector3 point) => distance(point);

    /// <summary>A cheap test that the form is more than a given distance away, to skip measuring it.</summary>
    public bool IsBeyond(Vector3 point, float reach)
    {
        float gap = Gap(point);
        return gap > 0 && (reach < 0 || gap > reach * reach);
    }

    public Vector3 Normal(Vector3 point, float step = 0.002f)
    {
        Vector3 sum = default;
        foreach (Vector3 corner in (ReadOnlySpan<Vector3>)[new(1, -1, -1), new(-1, -1, 1), new(-1, 1, -1), Vector3.One])
            sum += corner * distance(point + corner * step);
        return (sum / step).Normalized;
    }

    /// <summary>The point of the surface nearest to a point, lifted off it: where to put a button or root a tuft.</summary>
    public Vector3 Nearest(Vector3 point, float lift = 0)
    {
        for (int i = 0; i < 6; i++)
            point -= Normal(point) * (distance(point) - lift);
        return point;
    }

    /// <summary>The point of the surface that is seen at (x, y) from straight ahead.</summary>
    public Vector3 Front(float x, float y, float lift = 0)
    {
        var point = new Vector3(x, y, max.Z + MathF.Abs(lift));
        for (int i = 0; i < 64 && point.Z > min.Z; i++)
            point.Z -= 0.8f * (distance(point) - lift);
        return point;
    }

    public Form Moved(Vector3 offset) => new(point => distance(point - offset), min + offset, max + offset);

    /// <summary>Turned about its own centre, in degrees.</summary>
    public Form Turned(float pitch = 0, float yaw = 0, float roll = 0) =>
        Moved(-Centre).Placed(Centre, Rotation.Euler(pitch, yaw, roll));

    /// <summary>Turned about the origin, then carried to a position.</summary>
    public Form Placed(Vector3 position, Quaternion rotation)
    {
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        var back = Matrix4x4.Transpose(turn);
        Vector3 half = (max - min) / 2;
        Vector3 reach =
            Vector3.Abs(turn.X.AsVector3()) * half.X
            + Vector3.Abs(turn.Y.AsVector3()) * half.Y
            + Vector3.Abs(turn.Z.AsVector3()) * half.Z;
        Vector3 centre = position + rotation * Centre;
        return new(point => distance(Vector3.TransformNormal(point - position, back)), centre - reach, centre + reach);
    }

    /// <summary>Scaled about its own centre.</summary>
    public Form Stretched(float x = 1, float y = 1, float z = 1)
    {
        var scale = new Vector3(x, y, z);
        float least = MathF.Min(x, MathF.Min(y, z));
        Vector3 centre = Centre;
        Vector3 half = (max - min) / 2 * scale;
        return new(point => distance(centre + (point - centre) / scale) * least, centre - half, centre + half);
    }

    /// <summary>The same form on the other side of the body.</summary>
    public Form Mirrored() => new(point => distance(point * Flip), min with { X = -max.X }, max with { X = -min.X });

    /// <summary>The form as it stands for side +1, its mirror image for side -1.</summary>
    public Form OnSide(int side) => side < 0 ? Mirrored() : this;

    /// <summary>The form together with its mirror image.</summary>
    public Form Paired(float blend = 0) => With(Mirrored(), blend);

    public Form Grown(float amount) =>
        new(point => distance(point) - amount, min - new Vector3(amount), max + new Vector3(amount));

    /// <summary>Only the skin of the form, as a sheet of this thickness: cloth, brims, painted outlines.</summary>
    public Form Shell(float thickness) => new Form(point => MathF.Abs(distance(point)), min, max).Grown(thickness / 2);

    /// <summary>The surface raised by a height that varies over it, from -1 to 1 times the depth: folds, fur, ribs.</summary>
    public Form Rippled(float depth, Func<Vector3, float> height) =>
        new(point => distance(point) - depth * height(point), min - new Vector3(depth), max + new Vector3(depth));

    public Form With(Form other, float blend = 0)
    {
        var fillet = new Vector3(blend / 4);
        return new(Joined, Vector3.Min(min, other.Min) - fillet, Vector3.Max(max, other.Max) + fillet);

        float Joined(Vector3 point)
        {
            (Form near, Form far) = Gap(point) <= other.Gap(point) ? (this, other) : (other, this);
            float nearer = near.Distance(point);
            return far.IsBeyond(point, nearer + blend) ? nearer : Union(nearer, far.Distance(point), blend);
        }
    }

    public Form Within(Form other, float blend = 0) =>
        new(
            point => -Union(-distance(point), -other.Distance(point), blend),
            Vector3.Max(min, other.Min),
            Vector3.Min(max, other.Max)
        );

    public Form Without(Form other, float blend = 0) =>
        new(point => -Union(-distance(point), other.Distance(point), blend), min, max);

    /// <summary>The smaller of two distances, rounded off where they differ by less than the blend.</summary>
    public static float Union(float first, float second, float blend)
    {
        float overlap = blend - MathF.Abs(first - second);
        float least = first < second ? first : second;
        return overlap > 0 ? least - overlap * overlap / (4 * blend) : least;
    }

    /// <summary>The squared distance to the box.</summary>
    float Gap(Vector3 point) => (point - Vector3.MinNative(Vector3.MaxNative(point, min), max)).LengthSquared();
}
