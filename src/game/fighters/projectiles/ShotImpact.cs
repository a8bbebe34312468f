namespace Velmora.Workshop;

/// <summary>Told of each shot that hits something. It must not cancel or release the pool that calls it.</summary>
public delegate void ShotImpact(Collider collider, Vector3 point, Vector3 direction, float damage, string weaponName);
