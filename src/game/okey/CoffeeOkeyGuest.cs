/*
 * Carries one patron from the door to a chair and back out in phases: Approaching, Sitting and
 * Seated, then Rising, Leaving and Gone once Yield is called. Each Tick first lets Advance move
 * the root and change the phase, then has Pose shape the body from the distance moved and from the
 * seated share, 0 to 1, that Advance returns. The route is walked forwards on the way in and
 * backwards on the way out, with corner as the place in it. Reaching the door again calls Release,
 * after which Tick does nothing.
 */
namespace Velmora.Workshop;

/// <summary>A coffee-house patron, who comes in at the door, takes a chair at a table, plays, and can get up and go.</summary>
public sealed partial class CoffeeOkeyGuest
{
    const string Suffix = " · Okey oyuncusu";
    const float ModelHeight = 1.66f;
    const float SitSeconds = 0.49f;
    const float RiseSeconds = 0.39f;
    const float WalkInSpeed = 4.45f;
    const float WalkOutSpeed = 3.25f;
    const float TurnDegreesPerSecond = 740;
    const float TurnBeyondSquared = 0.0025f;
    const float WalkingSprint = 0.88f;
    const float IdleSprint = 0.12f;

    readonly Transform root;
    readonly Transform chair;
    readonly CoffeeOkeyTable table;
    readonly int seat;
    readonly WorkshopModelView view;
    readonly WorkshopArmoryPose pose;
    readonly WorkshopRosterModel? model;
    readonly Vector3[] route;
    readonly CapsuleCollider body;
    /// <summary>
    /// Index of the route corner being walked to; a walk ends when it reaches route.Length on the
    /// way in or −1 on the way out.
    /// </summary>
    int corner;
    Phase phase;
    float transition;
    float delay;
    (Vector3 Position, Quaternion Rotation) riseFrom;
    bool disposed;

    /// <summary>Where a patron is between the door and the chair.</summary>
    public enum Phase
    {
        Approaching,
        Sitting,
        Seated,
        Rising,
        Leaving,
        Gone,
    }

    /// <param name="rig">The body to copy, which must be in its rest pose.</param>
    /// <param name="appearance">A roster character's model to put over the rig; none shows the rig itself.</param>
    /// <param name="delay">Seconds to wait before setting off.</param>
    public CoffeeOkeyGuest(
        CoffeeOkeyTable table,
        int seat,
        WorkshopModelView rig,
        SceneObject? appearance,
        int patron,
        string name,
        float bodyRadius,
        float delay
    )
    {
        (this.table, this.seat, Name, Patron, this.delay) = (table, seat, name, patron, delay);
        chair = table.Seat(seat);
        route = FindRoute(table, seat);

        root = new SceneObject(name + Suffix, table.Transform).Transform;
        root.Place(route[0], chair.Rotation);
        view = rig.SceneObject.Copy(root).Get<WorkshopModelView>()!;
        DisableColliders(view.SceneObject);
        pose = new WorkshopArmoryPose(root, view, dayi: true, bodyRadius);
        if (appearance is not null)
            model = WorkshopRosterModel.Attach(root, view.Transform, appearance, human: true, ModelHeight);
        // The attached model may bring colliders of its own, so the whole tree is swept again; the
        // seated body is added afterwards so that the sweep does not disable it.
        DisableColliders(root.SceneObject);
        body = CoffeeSeatedBody.Add(root);

        // The root already stands on corner 0. A one-point route has no walk, so the patron starts
        // Sitting from that point, which is why riseFrom is filled here too.
        corner = 1;
        phase = route.Length < 2 ? Phase.Sitting : Phase.Approaching;
        riseFrom = (root.Position, root.Rotation);
    }

    /// <summary>The patron's number among the coffee house's regulars.</summary>
    public int Patron { get; }
    public string Name { get; }
    public Phase State => phase;
    public bool Seated => phase == Phase.Seated;
    public bool Gone => phase == Phase.Gone;
    public bool HasRoute => route.Length > 1;
    public Transform Root => root;

    /// <summary>The shape that fighters walk round while the patron is in the chair.</summary>
    public CapsuleCollider Body => body;

    /// <summary>The way in, from the door to the spot behind the chair.</summary>
    public ReadOnlySpan<Vector3> Route => route;

    public void Tick(float dt)
    {
        if (disposed || phase == Phase.Gone)
            return;
        // Runs on below zero and is not reset; until it is used up the patron is neither moved nor
        // posed.
        delay -= dt;
        if (delay > 0)
            return;

        var start = root.Position;
        float seated = Advance(dt);
        // Advance releases the patron when it reaches the door, and the discarded root must not be
        // posed.
        if (disposed)
            return;
        CoffeeSeatedBody.Show(body, phase == Phase.Seated);
        Pose(start, seated, dt);
    }

    /// <summary>Gives the chair up to someone else.</summary>
    public void Yield()
    {
        switch (phase)
        {
            case Phase.Approaching:
                // Turns back to the corner just left: heading for 3, the patron now walks to 2.
                // One still waiting at the door gets corner 0, where it stands, so with the delay
                // cleared the next tick ends the visit.
                delay = 0;
                corner--;
                phase = Phase.Leaving;
                break;
            case Phase.Sitting or Phase.Seated:
                riseFrom = (root.Position, root.Rotation);
                transition = 0;
                phase = Phase.Rising;
                CoffeeSeatedBody.Show(body, false);
                break;
        }
    }

    public void Release()
    {
        if (disposed)
            return;
        // Set first, so a second call or a later Tick returns at once; phase is left as it is.
        disposed = true;
        model?.Release();
        if (root.Exists())
            root.SceneObject.Discard();
    }

    /// <summary>Moves the patron on by phase, and gives how far it sits.</summary>
    float Advance(float dt)
    {
        switch (phase)
        {
            case Phase.Approaching or Phase.Leaving:
                bool leaving = phase == Phase.Leaving;
                if (Travel(dt, leaving))
                    return 0;
                if (leaving)
                {
                    phase = Phase.Gone;
                    Release();
                    return 0;
                }
                riseFrom = (root.Position, root.Rotation);
                phase = Phase.Sitting;
                transition = 0;
                return 0;
            case Phase.Sitting:
                transition = MathF.Min(1, transition + dt / SitSeconds);
                float seated = Scalar.SmoothStep(transition);
                root.Place(
                    Vector3.Lerp(riseFrom.Position, chair.Position, seated),
                    Rotation.Slerp(riseFrom.Rotation, chair.Rotation, seated)
                );
                if (transition >= 1)
                    phase = Phase.Seated;
                return seated;
            case Phase.Rising:
                transition = MathF.Min(1, transition + dt / RiseSeconds);
                float risen = Scalar.SmoothStep(transition);
                // Only the position goes back; the patron keeps its facing until Travel turns it.
                root.Position = Vector3.Lerp(riseFrom.Position, route[^1], risen);
                if (transition >= 1)
                {
                    phase = Phase.Leaving;
                    // The last corner is already reached. A one-point route gives −1 here, so
                    // Travel ends at once and the patron is gone on the next tick.
                    corner = route.Length - 2;
                }
                return 1 - risen;
            default:
                return 1;
        }
    }

    /// <summary>Walks the route, in or out; true while the end is not reached.</summary>
    bool Travel(float dt, bool leaving)
    {
        float step = (leaving ? WalkOutSpeed : WalkInSpeed) * dt;
        // One tick can pass several corners: 0.1 s on the way in is a step of 0.445, so a corner
        // 0.3 away is reached and the other 0.145 carries on toward the next.
        while (corner >= 0 && corner < route.Length)
        {
            var offset = route[corner] - root.Position;
            // Closer than 0.05 on the flat, the offset is too short to give a useful direction, so
            // the facing is kept.
            if (offset.Flat.LengthSquared() > TurnBeyondSquared)
            {
                var facing = Rotation.Look(offset.Flat, Vector3.Up);
                root.Rotation = Rotation.TurnToward(root.Rotation, facing, TurnDegreesPerSecond * dt);
            }
            float distance = offset.Length();
            if (step < distance)
            {
                root.Position += offset / distance * step;
                return true;
            }
            root.Position = route[corner];
            corner += leaving ? -1 : 1;
            step -= distance;
        }
        return false;
    }

    void Pose(Vector3 start, float seated, float dt)
    {
        // The slide into or out of the chair is not walking, so the view gets no travel for it.
        var travel = seated <= 0 ? root.Position - start : Vector3.Zero;
        float sprint = phase == Phase.Approaching ? WalkingSprint : IdleSprint;
        view.SetMotion(travel, airborne: false, 0, 0, dt, duck: 0, sprint: sprint);

        CoffeeOkeyHand left = default,
            right = default;
        if (seated > 0)
        {
            view.SitAtCoffee(seated);
            table.PlaceHands(root, seat, seated, out left, out right);
            table.ShowFace(seat, view.FaceFocus);
            pose.PlaceCoffeeHands(left, right);
        }
        else
        {
            pose.PlaceFists(0, 0, 0.82f, 0.72f, 0);
        }

        if (model is null)
            return;
        // Speed comes from the root's real shift, with dt held to at least 0.001 so that a zero
        // tick does not divide by zero.
        model.UpdatePose(
            alive: true,
            attacking: false,
            airborne: false,
            equipped: false,
            speed: (root.Position - start).Length() / MathF.Max(dt, 0.001f),
            default,
            groundFeet: seated <= 0,
            view.GaitWeight,
            view.FootSupport,
            default,
            freeHandWeight: 0
        );
        if (seated > 0)
            model.PlaceCoffeeHands(left, right);
    }

    static void DisableColliders(SceneObject tree)
    {
        // Inactive children are included, so one that is switched on later has no live collider.
        foreach (var collider in tree.FindAllBelow<Collider>(includeInactive: true))
            collider.Enabled = false;
    }
}
