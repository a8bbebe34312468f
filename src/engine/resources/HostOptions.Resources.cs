namespace Velmora.Engine;

public sealed partial record HostOptions
{
    /// <summary>Where the resource files lie.</summary>
    public string ResourceFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Resources");
}
