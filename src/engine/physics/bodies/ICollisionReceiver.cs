namespace Velmora.Engine;

/// <summary>A component that hears when the rigid body on its object runs into something.</summary>
public interface ICollisionReceiver
{
    void OnCollision(in Collision collision);
}
