namespace Velmora.Art;

/// <summary>For the cross products of millimetre-sized triangles, which the engine's normalising would call zero.</summary>
static class TinyVectors
{
    extension(Vector3 vector)
    {
        public Vector3 Unit => vector.LengthSquared() > 1e-24f ? Vector3.Normalize(vector) : Vector3.Zero;
    }
}
