/*
 * Builds a flag as a strip of 15 vertex pairs, repeated for the back face. The constructor gives
 * the mesh an array still full of zeros and a fixed list of triangles, so Ripple must run once
 * before the flag has any shape, and again each frame to move it. After construction only
 * positions and normals change.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArenaWind
{
    /// <summary>A tapering flag whose mesh is rewritten in place as it streams, sags and flutters.</summary>
    sealed class Pennant
    {
        const int Sections = 14;

        // The vertices of one face; the back repeats them, so that it has normals of its own.
        const int Side = 2 * (Sections + 1);

        readonly Vector3[] vertices = new Vector3[2 * Side];
        readonly float length;

        public Pennant(Transform root, float length)
        {
            Root = root;
            this.length = length;
            Mesh = new Mesh(
                "Hareketli flama",
                vertices,
                [.. Enumerable.Range(0, Sections).SelectMany(SectionTriangles)]
            )
            {
                Bounds = Bounds.Around(Vector3.Zero, new Vector3(3, 2, 3)),
            };
        }

        public Transform Root { get; }
        public Mesh Mesh { get; }

        public void Ripple(Vector3 wind, float time)
        {
            // World wind serves directly as the mesh's own axes, so the cloth streams downwind
            // only while Root is unrotated. The wind must not be zero, or there is no direction to
            // stream in.
            var downwind = wind.Normalized;
            var across = Vector3.Cross(downwind, Vector3.Up);
            float strength = Scalar.Clamp01(wind.Length() * 0.38f);
            // The root's z puts flags at different depths out of step; subtracting time sends the
            // wave from pole to tip.
            float phase = 0.62f * Root.Position.Z - (3 + 4 * strength) * time;
            for (int station = 0; station <= Sections; station++)
            {
                float t = station / (float)Sections;
                float wave = MathF.Sin(12 * t + phase);
                float along = t * length * (0.72f + 0.28f * strength);
                // The factor t holds the cloth still at the pole and lets the tip swing widest, by
                // 0.17 at full strength.
                float flutter = (0.05f + 0.12f * strength) * t * wave;
                float drop = (1 - strength) * 0.24f * t * t - 0.044f * t * wave;
                var center = downwind * along + across * flutter + Vector3.Down * drop;
                // Half the height shrinks from 0.219 at the pole to 0.009, so the tip's triangles
                // keep some area.
                var halfHeight = Vector3.Up * ((1 - t) * 0.21f + 0.009f);
                vertices[2 * station] = vertices[2 * station + Side] = center + halfHeight;
                vertices[2 * station + 1] = vertices[2 * station + 1 + Side] = center - halfHeight;
            }
            Mesh.RecalculateNormals();
        }

        static int[] SectionTriangles(int section)
        {
            // Section 0 takes vertices 0 to 3 in front and 30 to 33 behind, the latter wound the
            // other way to face backwards.
            int front = 2 * section;
            int back = front + Side;
            return
            [
                front,
                front + 1,
                front + 2,
                front + 2,
                front + 1,
                front + 3,
                back,
                back + 2,
                back + 1,
                back + 2,
                back + 3,
                back + 1,
            ];
        }
    }
}
