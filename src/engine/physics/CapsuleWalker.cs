using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>Works out a character controller's move: out of what it is stuck in, then up, sideways and down.</summary>
sealed class CapsuleWalker(ColliderIndex colliders)
{
    // Along a wall on creased ground, every turn meets each side of the crease again.
    const int MaxSlides = 10;
    const int MaxPushes = 4;
    const int MaxStrides = 16;

    // Characters whose outlines overlap, as when one turns or crouches against another, draw apart sideways and by this
    // much a move at most, so that no push carries one through a thin wall or up onto the other.
    const float LongestOutlinePush = 0.04f;

    // Shorter than a tread, so that a fast move takes stairs one step at a time.
    const float LongestStride = 0.12f;

    // Stopping just short of a surface lets the next sweep run along it without catching on its seams.
    const float Clearance = 0.001f;
    const float Negligible = 1e-5f;
    const float StepSlack = 0.005f;
    const float BehindEdge = 0.02f;
    const float AboveEdge = 0.05f;

    // A slide that gains less than this share of its fall is wedged, and counts as standing.
    const float WedgedShare = 0.1f;

    // Beside a ledge that is too high, a full lift lands on that ledge; a small one still edges up a low step.
    static readonly float[] LiftShares = [1, 0.2f];

    readonly List<Piece> nearby = [];

    // The mover's outlines where they stood before the move; they follow its capsule.
    readonly List<Piece> carried = [];
    Vector3 origin;
    Convex capsule;
    float stepHeight;
    float leastFloorNormal;
    Blocked blocked;

    // The highest tread that a stride has brushed: entering stairs at an angle, it meets two steps at once.
    float footing;

    ReadOnlySpan<Piece> Nearby => CollectionsMarshal.AsSpan(nearby);
    ReadOnlySpan<Piece> Carried => CollectionsMarshal.AsSpan(carried);
    Vector3 Drift => capsule.Center - origin;
    float Foot => capsule.Center.Y - capsule.A.Y - capsule.Radius;

    public (Vector3 Travel, Blocked Blocked) Walk(CharacterController controller, Vector3 motion)
    {
        capsule = controller.Shape.Padded(controller.SkinWidth);
        stepHeight = MathF.Max(0, controller.StepHeight);
        leastFloorNormal = Scalar.CosDegrees(controller.SlopeLimit) - Negligible;
        blocked = Blocked.None;
        var start = origin = capsule.Center;

        Carry(controller);
        GatherAround(controller, motion);
        if (PushOut(controller.SkinWidth))
            GatherAround(controller, motion);
        if (motion.Y > 0)
            Rise(motion.Y);
        GoSideways(motion.Flat);
        if (motion.Y < 0)
            Fall(-motion.Y);
        if (motion.Y <= 0 && controller.IsGrounded && (blocked & Blocked.Below) == Blocked.None)
            FollowGround();
        return (capsule.Center - start, blocked);
    }

    void Carry(CharacterController controller)
    {
        carried.Clear();
        foreach (var outline in controller.OutlineList)
        {
            if (outline.IsLive && !outline.IsTrigger)
                carried.Add(new Piece(outline, outline.Shape, 0));
        }
    }

    /// <summary>The box around the capsule and its outlines.</summary>
    Bounds Extent()
    {
        var extent = capsule.Bounds;
        foreach (ref readonly var outline in Carried)
            extent = extent.Including(outline.Shape.Moved(Drift).Bounds);
        return extent;
    }

    /// <summary>Whether the mover's outlines meet a piece: only other characters' capsules, outlines and figures do.</summary>
    static bool MeetsOutlines(in Piece piece, in Piece outline) =>
        (piece.Collider is CharacterController || piece.Collider.IsFigure) && !outline.Collider.Ignores(piece.Collider);

    void GatherAround(CharacterController controller, Vector3 motion)
    {
        // Sliding can turn the motion in any direction.
        var (min, max) = Extent().Grown(motion.Length() + BehindEdge);
        var step = Vector3.Up * (stepHeight + motion.Length());
        colliders.Gather(new Probe(new Bounds(min - step, max + step)), nearby, controller);
    }

    bool PushOut(float skinWidth)
    {
        int pushes = 0;
        float outlinePush = LongestOutlinePush;
        for (
            ;
            pushes < MaxPushes && FindDeepestOverlap(skinWidth, outlinePush > 0, out var overlap, out bool outlined);
            pushes++
        )
        {
            float depth = Clearance - overlap.Distance;
            if (outlined)
            {
                depth = MathF.Min(depth, outlinePush);
                outlinePush -= depth;
            }
            capsule = capsule.Moved(overlap.Normal * depth);
        }
        return pushes > 0;
    }

    bool FindDeepestOverlap(float skinWidth, bool withOutlines, out Separation deepest, out bool outlined)
    {
        deepest = new Separation(-Clearance, default, default);
        outlined = false;
        foreach (ref readonly var piece in Nearby)
        {
            // Loose bodies give way themselves, and another character may come as close as its own thinner skin.
            if (piece.Collider.IsLoose)
                continue;
            bool isOutline = piece.Collider.IsFigure;
            bool character = piece.Collider is CharacterController || isOutline;
            var own = character ? capsule.Padded(-skinWidth) : capsule;
            if ((withOutlines || !isOutline) && own.Penetrates(piece.Shape, out var contact))
                Deeper(contact, isOutline, ref deepest, ref outlined);
            foreach (ref readonly var outline in withOutlines ? Carried : [])
            {
                if (MeetsOutlines(piece, outline) && outline.Shape.Moved(Drift).Penetrates(piece.Shape, out contact))
                    Deeper(contact, true, ref deepest, ref outlined);
            }
        }
        return deepest.Normal != Vector3.Zero;
    }

    static void Deeper(in Separation contact, bool outline, ref Separation deepest, ref bool outlined)
    {
        if (contact.Distance >= deepest.Distance)
            return;
        var away = outline ? contact.Normal.Flat.Normalized : contact.Normal;
        if (away != Vector3.Zero)
            (deepest, outlined) = (contact with { Normal = away }, outline);
    }

    void Rise(float height)
    {
        var motion = Vector3.Up * height;
        for (int i = 0; i < MaxSlides && Travel(ref motion, out var contact); i++)
        {
            if (-contact.Normal.Y >= leastFloorNormal)
            {
                blocked |= Blocked.Above;
                return;
            }
            blocked |= Blocked.Sides;
            motion = motion.OnPlane(contact.Normal);
        }
    }

    void GoSideways(Vector3 motion)
    {
        var start = capsule;
        if (!Slide(motion))
            return;

        capsule = start;
        int strides = Math.Clamp(Scalar.CeilingToInt(motion.Length() / LongestStride), 1, MaxStrides);
        for (int i = 0; i < strides; i++)
            Stride(motion / strides);
    }

    void Stride(Vector3 motion)
    {
        var start = capsule;
        footing = Foot;
        if (!Slide(motion))
            return;

        var slid = capsule;
        float highest = footing + stepHeight;
        foreach (float share in LiftShares)
        {
            capsule = start;
            bool stepped = stepHeight > 0 && StepOver(motion, share * stepHeight, highest);
            if (stepped && Vector3.Dot(capsule.Center - slid.Center, motion.Normalized) > Negligible)
                return;
        }
        capsule = slid;
        blocked |= Blocked.Sides;
    }

    /// <summary>Moves over floors at its full level pace, and along walls; true if it met a wall.</summary>
    bool Slide(Vector3 wish)
    {
        var motion = wish;
        var lastWall = Vector3.Zero;
        bool metWall = false;
        for (int i = 0; i < MaxSlides && Travel(ref motion, out var contact); i++)
        {
            var normal = contact.Normal;
            if (normal.Y >= leastFloorNormal)
            {
                motion = motion.WithY(-Vector3.Dot(motion.Flat, normal) / normal.Y);
                continue;
            }

            // Too steep a slope is met as an upright wall, or sliding would carry the capsule up it.
            var wall = normal.Flat.Normalized;
            metWall = true;
            if (IsGround(contact, Foot + stepHeight))
                footing = MathF.Max(footing, contact.Point.Y);
            motion = motion.Flat.OnPlane(wall);
            bool cornered = Vector3.Dot(wall, lastWall) < 0 && Vector3.Dot(motion, lastWall) < -Negligible;
            if (cornered || Vector3.Dot(motion, wish) <= 0)
                break;
            lastWall = wall;
        }
        return metWall;
    }

    /// <summary>Tries the motion from higher up; true if that ends on ground that is not too high.</summary>
    bool StepOver(Vector3 motion, float height, float highest)
    {
        float foot = Foot;
        var lift = Vector3.Up * height;
        Travel(ref lift, out _);
        Slide(motion);
        var drop = Vector3.Down * (Foot - foot + 2 * Clearance);
        return !Travel(ref drop, out var contact)
            || (contact.Point.Y <= highest + StepSlack && IsGround(contact, highest));
    }

    void Fall(float depth)
    {
        float foot = Foot;
        var motion = Vector3.Down * depth;
        for (int i = 0; i < MaxSlides && Travel(ref motion, out var contact); i++)
        {
            if (IsGround(contact, Foot + stepHeight))
            {
                blocked |= Blocked.Below;
                return;
            }
            blocked |= Blocked.Sides;
            motion = motion.OnPlane(contact.Normal);
        }
        if (depth > 2 * Clearance && foot - Foot < WedgedShare * depth)
            blocked |= Blocked.Below;
    }

    /// <summary>Keeps a walker on ground that drops away faster than it is pushed down.</summary>
    void FollowGround()
    {
        var start = capsule;
        var drop = Vector3.Down * stepHeight;
        if (Travel(ref drop, out var contact) && IsGround(contact, Foot + stepHeight))
            blocked |= Blocked.Below;
        else
            capsule = start;
    }

    /// <summary>A step's edge meets the round foot with a steep normal, so it is judged by the tread behind it.</summary>
    bool IsGround(in Separation contact, float highest)
    {
        if (contact.Normal.Y >= leastFloorNormal)
            return true;
        if (contact.Normal.Y <= 0 || contact.Point.Y > highest + StepSlack)
            return false;

        var above = contact.Point - contact.Normal.Flat.Normalized * BehindEdge + Vector3.Up * AboveEdge;
        foreach (ref readonly var piece in Nearby)
        {
            bool isTread = piece.Shape.IsEnteredBy(above, Vector3.Down, 2 * AboveEdge, out var tread);
            if (isTread && tread.Normal.Y >= leastFloorNormal && tread.Point.Y >= contact.Point.Y - BehindEdge)
                return true;
        }
        return false;
    }

    /// <summary>Moves up to the first obstacle and leaves the rest of the motion; true if there was one.</summary>
    bool Travel(ref Vector3 motion, out Separation contact)
    {
        contact = default;
        float length = motion.Length();
        if (length < Negligible)
            return false;

        var direction = motion / length;
        var probe = new Probe(carried.Count == 0 ? capsule.Bounds : Extent(), direction, length);
        float reach = length + Clearance;
        var drift = Drift;
        foreach (ref readonly var piece in Nearby)
        {
            var (min, max) = piece.Shape.Bounds;
            if (!probe.Touches(min, max))
                continue;
            if (capsule.Advance(direction, reach, piece.Shape, out var hit))
                Nearer(hit, ref contact, ref reach);
            foreach (ref readonly var outline in Carried)
            {
                if (
                    MeetsOutlines(piece, outline)
                    && outline.Shape.Moved(drift).Advance(direction, reach, piece.Shape, out hit)
                )
                    Nearer(hit, ref contact, ref reach);
            }
        }

        bool met = contact.Normal != Vector3.Zero;
        float free = met ? Scalar.Clamp(reach - BackOff(contact.Normal, direction), 0, length) : length;
        capsule = capsule.Moved(direction * free);
        motion = direction * (length - free);
        return met;
    }

    static void Nearer(in Separation hit, ref Separation contact, ref float reach)
    {
        if (contact.Normal == Vector3.Zero || hit.Distance < reach || hit.Normal.Y > contact.Normal.Y)
            (contact, reach) = (hit, hit.Distance);
    }

    // Unlimited, a grazing contact would cost the whole travel, and a few in a row would stall the walker.
    static float BackOff(Vector3 normal, Vector3 direction) =>
        Clearance / MathF.Max(-Vector3.Dot(normal, direction), 0.25f);
}
