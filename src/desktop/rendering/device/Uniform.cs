namespace Velmora.Desktop;

/// <summary>The values that change from draw to draw; each sets the shaders' uniform of the same name.</summary>
enum Uniform
{
    LocalToWorld,
    WorldToMap,
    ScreenToDirection,
    TextureTransform,
    TintSrgb,
    Finish,
    Emission,
}
