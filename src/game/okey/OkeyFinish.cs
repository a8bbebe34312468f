namespace Velmora.Workshop;

/// <summary>How a hand of Okey was finished.</summary>
public enum OkeyFinish
{
    None = 0,

    /// <summary>Runs and groups.</summary>
    Sets = 1,

    /// <summary>Seven pairs.</summary>
    Pairs = 2,
}
