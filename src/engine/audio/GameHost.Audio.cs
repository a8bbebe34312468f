/*
 * Gives each game host a mixer of its own, created with it.
 */
namespace Velmora.Engine;

public sealed partial class GameHost
{
    public Mixer Mixer { get; } = new();
}
