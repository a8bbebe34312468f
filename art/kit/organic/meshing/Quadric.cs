/*
 * Keeps a sum of squared distances as ten coefficients of a quadratic, so that adding planes or
 * points never makes it larger to store or slower to evaluate. OfPlane and OfPoint make the terms,
 * + gathers them, At gives the sum at a position and Lowest the position where it is least.
 */
namespace Velmora.Art;

/// <summary>A sum of weighted squared distances to planes and points, as a function of position.</summary>
public readonly record struct Quadric(
    double XX,
    double XY,
    double XZ,
    double YY,
    double YZ,
    double ZZ,
    double X,
    double Y,
    double Z,
    double Constant
)
{
    /// <summary>
    /// The normal must have unit length, or the distances are scaled. A plane through (0, 0, 2)
    /// facing z with weight 3 gives ZZ = 3, Z = -6 and Constant = 12, so At (0, 0, 5) is 27, or 3
    /// times 3 squared.
    /// </summary>
    public static Quadric OfPlane(Vector3 point, Vector3 normal, double weight)
    {
        (double x, double y, double z) = (normal.X, normal.Y, normal.Z);
        double offset = -(x * point.X + y * point.Y + z * point.Z);
        return new(
            weight * x * x,
            weight * x * y,
            weight * x * z,
            weight * y * y,
            weight * y * z,
            weight * z * z,
            weight * x * offset,
            weight * y * offset,
            weight * z * offset,
            weight * offset * offset
        );
    }

    /// <summary>
    /// Squared distances to three perpendicular planes through a point add up to the squared
    /// distance to the point itself.
    /// </summary>
    public static Quadric OfPoint(Vector3 point, double weight) =>
        OfPlane(point, Vector3.UnitX, weight)
        + OfPlane(point, Vector3.UnitY, weight)
        + OfPlane(point, Vector3.UnitZ, weight);

    public static Quadric operator +(in Quadric left, in Quadric right) =>
        new(
            left.XX + right.XX,
            left.XY + right.XY,
            left.XZ + right.XZ,
            left.YY + right.YY,
            left.YZ + right.YZ,
            left.ZZ + right.ZZ,
            left.X + right.X,
            left.Y + right.Y,
            left.Z + right.Z,
            left.Constant + right.Constant
        );

    public double At(Vector3 point)
    {
        (double x, double y, double z) = (point.X, point.Y, point.Z);
        return x * (XX * x + 2 * (XY * y + XZ * z + X))
            + y * (YY * y + 2 * (YZ * z + Y))
            + z * (ZZ * z + 2 * Z)
            + Constant;
    }

    /// <summary>Where the sum is least, by Cramer's rule; the fallback when there is no one such place.</summary>
    public Vector3 Lowest(Vector3 fallback)
    {
        (double xx, double xy, double xz) = (YY * ZZ - YZ * YZ, XZ * YZ - XY * ZZ, XY * YZ - XZ * YY);
        (double yy, double yz, double zz) = (XX * ZZ - XZ * XZ, XY * XZ - XX * YZ, XX * YY - XY * XY);
        double determinant = XX * xx + XY * xy + XZ * xz;
        // Planes that all face one way, or all run along one line, leave a determinant of zero,
        // which rounding may push slightly below; dividing by it would throw the point far off.
        if (determinant <= 1e-45)
            return fallback;
        return new Vector3(
            (float)(-(xx * X + xy * Y + xz * Z) / determinant),
            (float)(-(xy * X + yy * Y + yz * Z) / determinant),
            (float)(-(xz * X + yz * Y + zz * Z) / determinant)
        );
    }
}
