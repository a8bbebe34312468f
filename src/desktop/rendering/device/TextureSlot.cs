namespace Velmora.Desktop;

/// <summary>The texture units; each feeds the shaders' sampler of the same name.</summary>
enum TextureSlot
{
    MainTexture,
    EmissionMap,
    FinishMap,
    SceneryShadow,
    ActorShadow,

    // The further pictures that one call of screen quads may draw from.
    SecondTexture,
    ThirdTexture,
    FourthTexture,
}
