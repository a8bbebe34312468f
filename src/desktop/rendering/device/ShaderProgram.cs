/*
 * Compiles and links a vertex and a fragment shader, then looks up the locations of the uniforms
 * once, so that setters only index an array. The constructor also ties samplers and uniform blocks
 * to fixed numbers, which the code that binds textures and buffers must share. It leaves the new
 * program in use.
 */
using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>A linked pair of shaders. Its setters act on it only while it is in use.</summary>
sealed unsafe class ShaderProgram : IDisposable
{
    readonly GL gl;
    readonly uint handle;
    readonly int[] locations;

    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"A shader failed to link: {gl.GetProgramInfoLog(handle)}");

        // Locations exist only after linking. The setters index by enum value, so the values of
        // Uniform must run from 0 without gaps. A uniform that this variant lacks gets -1, and
        // OpenGL ignores writes to it.
        locations = [.. Enum.GetNames<Uniform>().Select(Locate)];
        ConnectInputs();
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(Uniform uniform, Vector2 value) => gl.Uniform2(locations[(int)uniform], value);

    public void Set(Uniform uniform, Vector3 value) => gl.Uniform3(locations[(int)uniform], value);

    public void Set(Uniform uniform, Vector4 value) => gl.Uniform4(locations[(int)uniform], value);

    public void Set(Uniform uniform, Matrix4x4 value) =>
        gl.UniformMatrix4(locations[(int)uniform], 1, transpose: false, (float*)&value);

    public void Dispose() => gl.DeleteProgram(handle);

    void Attach(ShaderType type, string source)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader failed to compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // An attached shader is only marked here and goes when the program is deleted.
        gl.DeleteShader(shader);
    }

    void ConnectInputs()
    {
        // Uniform1 writes to the program in use, so it must be this one.
        Use();
        // Each sampler reads the unit with its slot's number, the same one that GpuTexture.Bind
        // activates.
        foreach (var slot in Enum.GetValues<TextureSlot>())
            gl.Uniform1(Locate(slot.ToString()), (int)slot);
        foreach (var block in Enum.GetValues<UniformBlock>())
        {
            uint index = gl.GetUniformBlockIndex(handle, block.ToString());
            // The largest uint is OpenGL's answer for a block that this program does not have.
            if (index != uint.MaxValue)
                gl.UniformBlockBinding(handle, index, (uint)block);
        }
    }

    /// <summary>
    /// Lowers the first letter only, so FooBar is sought as fooBar; block names are looked up
    /// unchanged.
    /// </summary>
    int Locate(string name) => gl.GetUniformLocation(handle, char.ToLowerInvariant(name[0]) + name[1..]);
}
