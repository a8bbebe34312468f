namespace Velmora.Engine;

// The game's colliders and bodies.
public sealed partial class GameHost
{
    internal PhysicsWorld Physics => field ??= Shared<PhysicsWorld>();
}
