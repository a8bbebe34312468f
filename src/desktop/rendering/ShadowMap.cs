using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>The depths of what stands in a box, as the sun sees them.</summary>
sealed class ShadowMap : IDisposable
{
    // The blur is as wide as this where the taps can cover it, and never narrower than a texel or so.
    const float SoftnessMetres = 0.035f;
    const float LeastBlurTexels = 1.3f;
    const float BlurTexelsPerTap = 0.4f;

    readonly GL gl;
    readonly TextureSlot slot;
    readonly GpuTexture depths;
    readonly uint framebuffer;
    readonly float mostBlurTexels;
    bool isClear;

    public ShadowMap(GL gl, TextureSlot slot, int size, int taps)
    {
        this.gl = gl;
        this.slot = slot;
        Size = Math.Min(size, gl.GetInteger(GetPName.MaxTextureSize));
        mostBlurTexels = MathF.Max(taps * BlurTexelsPerTap, LeastBlurTexels);
        depths = MakeDepthTexture();
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, depths.Handle, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public int Size { get; }
    public Matrix4x4 WorldToClip { get; private set; }

    /// <summary>From the world to the map's coordinates and depths, all 0..1.</summary>
    public Matrix4x4 WorldToMap { get; private set; }

    /// <summary>The blur's radius in the map (x, y) and in metres (z), and the map depth of one metre (w).</summary>
    public Vector4 Blur { get; private set; }

    /// <summary>Turns the world so that the sun shines along +z.</summary>
    public static Matrix4x4 SunSpace(Vector3 toSun) => Matrix4x4.CreateFromQuaternion(Rotation.Look(-toSun).Inverted);

    /// <summary>Empties the map, lays it over a box of the sun's space and directs drawing into it.</summary>
    public void Begin(in Matrix4x4 sunSpace, in Bounds box)
    {
        var size = box.Size;
        WorldToMap = sunSpace * Matrix4x4.CreateTranslation(-box.Min) * Matrix4x4.CreateScale(Vector3.One / size);
        WorldToClip = WorldToMap * Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(-Vector3.One);
        float texel = MathF.Max(size.X, size.Y) / Size;
        float radius = Scalar.Clamp(SoftnessMetres, texel * LeastBlurTexels, texel * mostBlurTexels);
        Blur = new Vector4(radius / size.X, radius / size.Y, radius, 1 / size.Z);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)Size, (uint)Size);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        isClear = false;

        // The outermost texels stay empty, since they stand for everything beyond the map.
        gl.Scissor(1, 1, (uint)Size - 2, (uint)Size - 2);
        gl.Enable(EnableCap.ScissorTest);
        // What stands nearer the sun than the box still shades it.
        gl.Enable(EnableCap.DepthClamp);
    }

    public void End()
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.DepthClamp);
    }

    /// <summary>Makes it shade nothing.</summary>
    public void Empty()
    {
        if (isClear)
            return;
        Begin(Matrix4x4.Identity, Bounds.Around(Vector3.Zero, Vector3.One));
        End();
        isClear = true;
    }

    public void Bind() => depths.Bind(slot);

    public void Dispose()
    {
        gl.DeleteFramebuffer(framebuffer);
        depths.Dispose();
    }

    GpuTexture MakeDepthTexture()
    {
        var texture = new GpuTexture(gl);
        texture.Bind(slot);
        texture.Store<ushort>(
            InternalFormat.DepthComponent16,
            Size,
            Size,
            PixelFormat.DepthComponent,
            PixelType.UnsignedShort,
            []
        );
        texture.SetSampling(GLEnum.ClampToEdge, mipmaps: false);
        gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureCompareMode,
            (int)GLEnum.CompareRefToTexture
        );
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)GLEnum.Lequal);
        return texture;
    }
}
