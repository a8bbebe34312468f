namespace Velmora.Desktop;

/// <summary>The graphics card's copy of an asset.</summary>
abstract class GpuCopy : IDisposable
{
    bool freed;

    protected GpuCopy() => Live++;

    /// <summary>How many copies the process has made and not yet freed, on every context.</summary>
    public static int Live { get; private set; }

    /// <summary>The asset's revision at the last upload.</summary>
    public int Revision { get; protected set; } = -1;

    public int LastUsedFrame { get; set; }

    public void Dispose()
    {
        if (freed)
            return;
        freed = true;
        Live--;
        Free();
    }

    /// <summary>Deletes the card's objects; called once.</summary>
    protected abstract void Free();
}
