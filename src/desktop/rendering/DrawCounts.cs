namespace Velmora.Desktop;

/// <summary>What the last picture cost the renderer, counted rather than timed, so that a busy machine does not blur it.</summary>
public sealed class DrawCounts
{
    /// <summary>Calls that drew triangles, in every pass.</summary>
    public int Draws { get; internal set; }

    /// <summary>Of <see cref="Draws"/>, those into a shadow map.</summary>
    public int ShadowDraws { get; internal set; }

    /// <summary>Of <see cref="Draws"/>, those of meshes bent by bones.</summary>
    public int SkinnedDraws { get; internal set; }

    /// <summary>Particles drawn as meshes.</summary>
    public int Particles { get; internal set; }

    /// <summary>Meshes and textures copied to the graphics card, with blend shapes applied anew.</summary>
    public int Uploads { get; internal set; }

    public long UploadedBytes { get; internal set; }

    /// <summary>Shader variants built because they were asked for the first time.</summary>
    public int ShaderBuilds { get; internal set; }

    /// <summary>
    /// Combinations of shader, blending, faces and vertex arrays drawn for the first time, for which a driver may stop
    /// to build code of its own.
    /// </summary>
    public int FirstStates { get; internal set; }

    /// <summary>Whether the scenery's shadow was drawn again.</summary>
    public bool SceneryShadowDrawn { get; internal set; }

    internal void Clear()
    {
        Draws = ShadowDraws = SkinnedDraws = Particles = Uploads = ShaderBuilds = FirstStates = 0;
        UploadedBytes = 0;
        SceneryShadowDrawn = false;
    }
}
