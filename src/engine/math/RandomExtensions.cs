/*
 * Shapes the even draws of NextSingle into points spread evenly over circles, discs, spheres and
 * rotations.
 */
namespace Velmora.Engine;

/// <summary>Draws of floats and directions from any generator.</summary>
public static class RandomExtensions
{
    extension(Random random)
    {
        public float Between(float min, float max) => Scalar.Lerp(min, max, random.NextSingle());

        // The square root evens out the area: a draw of 0.25 gives radius 0.5, which encloses a
        // quarter of the disc.
        public Vector2 InDisc() => random.OnCircle() * MathF.Sqrt(random.NextSingle());

        public Vector2 OnCircle()
        {
            var (sine, cosine) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            return new Vector2(cosine, sine);
        }

        public Vector3 InSphere() => random.OnSphere() * MathF.Cbrt(random.NextSingle());

        public Vector3 OnSphere()
        {
            // Bands of equal height on a sphere have equal area, so an even z spreads the points
            // evenly.
            float z = random.Between(-1, 1);
            return new Vector3(random.OnCircle() * MathF.Sqrt(1 - z * z), z);
        }

        /// <summary>A rotation drawn evenly from all rotations.</summary>
        public Quaternion Orientation()
        {
            // The squared lengths of the two pairs, 1 - share and share, add up to 1, which makes
            // a unit quaternion.
            float share = random.NextSingle();
            var first = random.OnCircle() * MathF.Sqrt(1 - share);
            var second = random.OnCircle() * MathF.Sqrt(share);
            return new Quaternion(first.X, first.Y, second.X, second.Y);
        }
    }
}
