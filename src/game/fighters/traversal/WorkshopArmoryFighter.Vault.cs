/*
 * Looks for a wall that can be vaulted and measures it with rays, changing nothing but the shared
 * hit buffer. FindVault runs the probes in a fixed order, as each needs the last one's result: the
 * front face, the top, the back, then the ground beyond. Any failure gives null. Only when both
 * the landing and the crest have room does it build the path.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    const float VaultProbeHeight = 0.53f;
    const float VaultReach = 0.94f;
    const float LowestVault = 0.55f;
    const float HighestVault = 1.21f;
    const float ThickestVault = 1.03f;
    const float LeastDropBeyondVault = 0.29f;
    const float LandingHeadroom = 0.93f;
    const float CrestHeadroom = 0.71f;

    readonly CastHit[] vaultHits = new CastHit[16];

    Traversal? FindVault(Vector3 direction)
    {
        if (!FindVaultFace(direction, out var face))
            return null;
        var outward = face.Normal.Flat.Normalized;
        if (!FindVaultTop(face, outward, out float top) || !FindVaultBack(face, outward, out var back))
            return null;
        if (!FindVaultLanding(back, outward, top, out var landing))
            return null;

        var crest = Vector3.Lerp(face.Point, back.Point, 0.5f).WithY(top);
        if (!HasTraversalRoom(landing, LandingHeadroom) || !HasTraversalRoom(crest + Vector3.Up * 0.11f, CrestHeadroom))
            return null;
        var near = (face.Point + outward * (WorldRadius + 0.065f)).WithY(Transform.Position.Y);
        // Faces straight across the wall, even when the fighter came at it from an angle.
        return new Traversal(Transform.Position, near, crest, landing, -outward, Traversal.VaultSeconds);
    }

    /// <summary>The first thing ahead, if that is the upright face of a marked wall and is met squarely.</summary>
    bool FindVaultFace(Vector3 direction, out CastHit face)
    {
        // Just below LowestVault, so on level ground the ray meets even the lowest wall that may
        // be vaulted.
        var knees = Transform.Position + Vector3.Up * VaultProbeHeight;
        int count = Physics.RaycastAll(knees, direction, WorldRadius + VaultReach, vaultHits);
        face = default;
        foreach (var hit in vaultHits.AsSpan(0, count))
        {
            // The nearest hit is chosen before its marker is checked, so an unmarked object in
            // front of a marked wall prevents the vault.
            if (hit.Collider != motor && (face.Collider is null || hit.Distance < face.Distance))
                face = hit;
        }
        return face.Collider is not null
            && face.SceneObject.Get<WorkshopVaultSurface>() is not null
            && MathF.Abs(face.Normal.Y) <= 0.32f
            && Vector3.Dot(-face.Normal.Flat.Normalized, direction) >= 0.6f;
    }

    bool FindVaultTop(CastHit face, Vector3 outward, out float top)
    {
        float feet = Transform.Position.Y;
        // Starts 0.17 inside the face and 1.53 above the feet. The ray of 1.14 ends 0.39 above
        // them, which covers the allowed heights of 0.55 to 1.21.
        var above = (face.Point - outward * 0.17f).WithY(feet + 1.53f);
        bool found = face.Collider.Raycast(new Ray(above, Vector3.Down), 1.14f, out var hit);
        top = hit.Point.Y;
        return found && hit.Normal.Y >= 0.43f && top - feet is >= LowestVault and <= HighestVault;
    }

    /// <summary>
    /// Casts back toward the fighter from 1.03 behind the front face. At 0.99 long the ray stops
    /// 0.04 short of that face, so it cannot take the front for the back.
    /// </summary>
    static bool FindVaultBack(CastHit face, Vector3 outward, out CastHit back) =>
        face.Collider.Raycast(new Ray(face.Point - outward * ThickestVault, outward), 0.99f, out back);

    bool FindVaultLanding(CastHit back, Vector3 outward, float top, out Vector3 landing)
    {
        // The ray ends 1.59 below the wall's top, so the ground beyond may be lower than the
        // start: with a top 1 above the feet, by up to 0.59.
        var beyond = (back.Point - outward * (WorldRadius + 0.26f)).WithY(top + 0.2f);
        bool found = Physics.Raycast(beyond, Vector3.Down, 1.79f, out var ground);
        landing = ground.Point;
        return found
            && ground.Normal.Y >= 0.62f
            && ground.Collider != back.Collider
            && ground.Collider != motor
            && top - landing.Y >= LeastDropBeyondVault;
    }
}
