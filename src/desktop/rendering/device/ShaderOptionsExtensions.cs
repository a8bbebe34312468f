namespace Velmora.Desktop;

/// <summary>A test of flags that never boxes, as the library's does until the code has been optimised.</summary>
static class ShaderOptionsExtensions
{
    public static bool Has(this ShaderOptions options, ShaderOptions option) =>
        (options & option) != ShaderOptions.None;
}
