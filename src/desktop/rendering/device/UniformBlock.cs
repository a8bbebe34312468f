namespace Velmora.Desktop;

/// <summary>The binding points of uniform buffers; each feeds the shaders' block of the same name.</summary>
enum UniformBlock
{
    Frame,
    Skeleton,
}
