namespace Velmora.Desktop;

/// <summary>The texture units; each feeds the shaders' sampler of the same name.</summary>
enum TextureSlot
{
    MainTexture,
    EmissionMap,
    FinishMap,
    SceneryShadow,
    ActorShadow,
}
