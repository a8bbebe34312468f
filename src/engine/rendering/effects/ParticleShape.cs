namespace Velmora.Engine;

/// <summary>What each particle is drawn as.</summary>
public enum ParticleShape
{
    /// <summary>A square that faces the camera.</summary>
    Billboard,

    /// <summary>A square that lies flat.</summary>
    Flat,

    /// <summary>The system's mesh.</summary>
    Mesh,
}
