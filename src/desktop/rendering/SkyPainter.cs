/*
 * Computes a tiling cloud density texture once, on the processor, and then draws the sky each
 * frame as one triangle with that texture bound. The constructor uploads what CloudMap sums from
 * Billow. Draw runs after the opaque surfaces and before the see-through ones, and leaves its
 * blending and culling settings behind.
 */
using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>Fills whatever nothing else has covered with sky, sun and clouds.</summary>
sealed class SkyPainter : IDisposable
{
    const int CloudMapSize = 384;

    // Broad banks first, then ever smaller billows on them.
    static readonly (int Cells, float Share)[] Billows = [(4, 0.46f), (9, 0.29f), (21, 0.16f), (47, 0.09f)];

    readonly GL gl;
    readonly ShaderLibrary shaders;
    readonly GpuTexture clouds;
    readonly uint noVertices;

    public SkyPainter(GL gl, ShaderLibrary shaders)
    {
        (this.gl, this.shaders) = (gl, shaders);
        // The core profile draws nothing without a bound vertex array, even one with no
        // attributes.
        noVertices = gl.GenVertexArray();
        clouds = new GpuTexture(gl);
        clouds.Bind(TextureSlot.MainTexture);
        clouds.Store<float>(
            InternalFormat.R16,
            CloudMapSize,
            CloudMapSize,
            PixelFormat.Red,
            PixelType.Float,
            CloudMap()
        );
        clouds.SetSampling(GLEnum.Repeat, mipmaps: false);
    }

    public void Draw(in CameraView view)
    {
        shaders.Use("sky").Set(Uniform.ScreenToDirection, view.ScreenToDirection);
        clouds.Bind(TextureSlot.MainTexture);
        gl.Blend(Blending.Opaque);
        // The last surface drawn may have left culling on, which could drop the triangle.
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose()
    {
        clouds.Dispose();
        gl.DeleteVertexArray(noVertices);
    }

    static float[] CloudMap()
    {
        // The shares add up to 1 and Billow stays within 0..1, so the sum fits the normalised R16
        // format.
        var density = new float[CloudMapSize * CloudMapSize];
        for (int i = 0; i < density.Length; i++)
        {
            var place = new Vector2(i % CloudMapSize, i / CloudMapSize) / CloudMapSize;
            foreach (var (cells, share) in Billows)
                density[i] += share * Billow(place * cells, cells);
        }
        return density;
    }

    /// <summary>Round heaps about one scattered point in each cell of a grid that tiles.</summary>
    static float Billow(Vector2 place, int cells)
    {
        float nearest = 1;
        for (int y = (int)place.Y - 1; y <= (int)place.Y + 1; y++)
        for (int x = (int)place.X - 1; x <= (int)place.X + 1; x++)
        {
            // Wrapping only the hashed cell makes opposite edges share points: with 4 cells,
            // column -1 takes column 3's point but keeps its place at -1.
            uint hash = Noise.Hash(Scalar.Wrap(x, cells), Scalar.Wrap(y, cells), cells);
            var heart = new Vector2(x + (hash & 255) / 255f, y + (hash >> 8 & 255) / 255f);
            nearest = MathF.Min(nearest, Vector2.DistanceSquared(place, heart));
        }
        // Falls from 1 at a point to 0 at one cell's distance; half a cell away gives 0.75 cubed,
        // about 0.42.
        return (1 - nearest) * (1 - nearest) * (1 - nearest);
    }
}
