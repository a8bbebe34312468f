namespace Velmora.Engine;

/// <summary>Where a ray or a moving shape met a collider.</summary>
/// <param name="Collider">What was hit.</param>
/// <param name="Point">The contact, on the collider.</param>
/// <param name="Normal">Out of the collider.</param>
/// <param name="Distance">How far the ray or the shape had travelled.</param>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    public RigidBody? Body => Collider.Body;
    public bool IsController => Collider is CharacterController;
}
