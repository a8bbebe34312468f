/*
 * Compiles shader programs on demand and keeps one for each pair of name and options. Use looks
 * the pair up, builds it if missing, and makes it current unless it already is. Build puts a
 * shared prelude of definitions and frame.glsl before both stages. The quality settings are
 * written into that source but are not in the key, so a program keeps the values it was built
 * with.
 */
using System.Text.Json;
using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>Builds each variant of the embedded shaders when it is first asked for.</summary>
sealed class ShaderLibrary(GL gl, RenderQuality quality, DrawCounts counts) : IDisposable
{
    /// <summary>As many matrices as fit the smallest uniform block that OpenGL allows.</summary>
    public const int MaxBones = 256;

    readonly Dictionary<(string, ShaderOptions), ShaderProgram> programs = [];
    ShaderProgram? inUse;

    public ShaderProgram Use(string name, ShaderOptions options = ShaderOptions.None)
    {
        // Build throws before anything is stored, so a failed variant is tried again at the next
        // request.
        if (!programs.TryGetValue((name, options), out var program))
            programs[(name, options)] = program = Build(name, options);
        if (program != inUse)
            program.Use();
        return inUse = program;
    }

    /// <summary>Call when something else may have used the context.</summary>
    public void ForgetState() => inUse = null;

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
    }

    static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderLibrary).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    ShaderProgram Build(string name, ShaderOptions options)
    {
        counts.ShaderBuilds++;
        // The version directive must come first in the source. Restarting the line count makes
        // compile errors refer to lines of the shader's own file.
        string prelude = $"#version 330 core\n{Definitions(options)}\n{Read("frame.glsl")}\n#line 1\n";
        // Depth-only variants keep their own vertex shader but share one fragment shader.
        string fragment = options.Has(ShaderOptions.DepthOnly) ? "depth" : name;
        return new ShaderProgram(gl, prelude + Read(name + ".vert"), prelude + Read(fragment + ".frag"));
    }

    string Definitions(ShaderOptions options)
    {
        // None drops out because Has finds no common bit for it. Skinned with DepthOnly yields
        // SKINNED and DEPTH_ONLY.
        var switches = Enum.GetValues<ShaderOptions>()
            .Where(option => options.Has(option))
            .Select(option => JsonNamingPolicy.SnakeCaseUpper.ConvertName(option.ToString()));
        string[] definitions =
        [
            .. switches,
            FormattableString.Invariant($"MAX_BONES {MaxBones}"),
            FormattableString.Invariant($"MAX_LAMPS {FrameUniforms.MaxLamps}"),
            FormattableString.Invariant($"MAX_FOOTPRINTS {FrameUniforms.MaxFootprints}"),
            FormattableString.Invariant($"SCENERY_TAPS {quality.SceneryShadow.Taps}"),
            FormattableString.Invariant($"ACTOR_TAPS {quality.ActorShadow.Taps}"),
            $"SELF_SHADOW_CLEARANCE {(quality.NearShadows ? "0.02" : "0.09")}",
        ];
        return string.Join('\n', definitions.Select(definition => "#define " + definition));
    }
}
