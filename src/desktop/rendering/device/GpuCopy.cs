namespace Velmora.Desktop;

/// <summary>The graphics card's copy of an asset.</summary>
abstract class GpuCopy : IDisposable
{
    /// <summary>The asset's revision at the last upload.</summary>
    public int Revision { get; protected set; } = -1;

    public int LastUsedFrame { get; set; }

    public abstract void Dispose();
}
