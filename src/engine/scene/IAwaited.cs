namespace Velmora.Engine;

/// <summary>Work that a routine can wait for, such as a web request.</summary>
public interface IAwaited
{
    bool IsDone { get; }
}
