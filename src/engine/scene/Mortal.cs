namespace Velmora.Engine;

/// <summary>Something that can be destroyed while references to it live on: an object, a component or an asset.</summary>
public abstract class Mortal
{
    /// <summary>True once its destruction has been carried out.</summary>
    public bool IsGone { get; private protected set; }

    /// <summary>Destroys it at the end of the frame in which the delay runs out. Harmless twice.</summary>
    public void Destroy(float afterSeconds = 0)
    {
        if (!IsGone)
            GameHost.Current.Doom(this, afterSeconds);
    }

    internal abstract void DestroyNow();
}
