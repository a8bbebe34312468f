namespace Velmora.Desktop;

/// <summary>The switches of the shaders; each is defined there under its name in capitals.</summary>
[Flags]
enum ShaderOptions
{
    None = 0,
    Skinned = 1,
    Textured = 2,

    /// <summary>Has an emission map or a map of metallic and smoothness.</summary>
    Mapped = 4,
    Cutout = 8,
    Unlit = 16,
    Actor = 32,
    DepthOnly = 64,
    Screen = 128,
}
