/*
 * Gives each host its own WebAccess, created along with it.
 */
namespace Velmora.Engine;

public sealed partial class GameHost
{
    public WebAccess Web { get; } = new();
}
