using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>Shorthands for OpenGL's switches.</summary>
static class GlState
{
    public static void Switch(this GL gl, EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }

    /// <summary>Sets blending and depth writes. See-through surfaces leave the picture's own alpha alone.</summary>
    public static void Blend(this GL gl, Blending blending)
    {
        bool transparent = blending is Blending.Alpha or Blending.Additive;
        gl.Switch(EnableCap.Blend, transparent);
        gl.DepthMask(!transparent);
        if (!transparent)
            return;
        var behind = blending == Blending.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha;
        gl.BlendFuncSeparate(BlendingFactor.SrcAlpha, behind, BlendingFactor.Zero, BlendingFactor.One);
    }
}
