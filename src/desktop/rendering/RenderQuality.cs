using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>How much work a picture may take.</summary>
/// <param name="Samples">Per pixel, to smooth edges; 0 for none.</param>
/// <param name="DetailReach">Multiplies the distances at which far versions take over and small things drop out.</param>
/// <param name="NearTriangles">Once near versions have added this many, all further actors are drawn coarse.</param>
/// <param name="NearShadows">Whether a near actor's shadow comes from its full mesh.</param>
public sealed record RenderQuality(
    int Samples,
    int Anisotropy,
    (int Size, int Taps) SceneryShadow,
    (int Size, int Taps) ActorShadow,
    float DetailReach,
    int NearTriangles,
    bool NearShadows
)
{
    /// <summary>For a graphics card, and for still pictures.</summary>
    public static RenderQuality Full { get; } =
        new(
            Samples: 4,
            Anisotropy: 8,
            SceneryShadow: (8192, 16),
            ActorShadow: (2048, 16),
            DetailReach: 2.5f,
            NearTriangles: int.MaxValue,
            NearShadows: true
        );

    /// <summary>For drawing on the processor, where triangles, samples and filtering are all dear.</summary>
    public static RenderQuality Software { get; } =
        new(
            Samples: 0,
            Anisotropy: 1,
            SceneryShadow: (4096, 3),
            ActorShadow: (1024, 1),
            DetailReach: 1,
            NearTriangles: 18_000,
            NearShadows: false
        );

    /// <summary>The quality that suits the current context's driver.</summary>
    public static RenderQuality For(GL gl) => DrawsOnProcessor(gl) ? Software : Full;

    /// <summary>Whether the current context's driver rasterises on the processor.</summary>
    public static bool DrawsOnProcessor(GL gl)
    {
        string driver = gl.GetStringS(StringName.Renderer);
        string[] marks = ["llvmpipe", "softpipe", "software", "basic render"];
        return marks.Any(mark => driver.Contains(mark, StringComparison.OrdinalIgnoreCase));
    }
}
