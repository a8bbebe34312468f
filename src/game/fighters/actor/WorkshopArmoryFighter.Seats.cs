namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryFighter
{
    const int OnFoot = -1;

    static readonly Vector3 DriverSeat = new(-0.35f, 0.24f, 0.37f);

    // While it rides: each of its renderers, and whether that one was forced off already.
    readonly List<(Renderer Renderer, bool WasForcedOff)> torosAvatar = [];

    (Vector3 Position, Quaternion Rotation) coffeeReturnPose;
    CoffeeOkeyHand coffeeLeft;
    CoffeeOkeyHand coffeeRight;

    // Where it sits at an Okey table, for others to walk round.
    CapsuleCollider? seatedBody;

    // Seated on the device that runs the round, of which this fighter is only a mirror.
    bool remoteCoffeeSeated;

    /// <summary>Seated at an Okey table, where it cannot be hurt.</summary>
    public bool CoffeeProtected { get; private set; }

    /// <summary>The shape that others walk round while it sits at an Okey table; off otherwise.</summary>
    public CapsuleCollider? SeatedBody => seatedBody;

    /// <summary>The index of the car that it drives; -1 on foot.</summary>
    public int DrivenToros { get; private set; } = OnFoot;

    public void JoinCoffee()
    {
        coffeeReturnPose = (Transform.Position, Transform.Rotation);
        CoffeeProtected = true;
        botTea = false;
        SitDown();
        ShowHeld(false);
    }

    /// <summary>One frame in the chair, or on the way into it while progress is below 1.</summary>
    public void PoseAtCoffee(CoffeeOkeyTable table, int chair, float progress, float dt)
    {
        var seat = table.Seat(chair);
        float seated = Scalar.SmoothStep(progress);
        Transform.Place(
            Vector3.Lerp(coffeeReturnPose.Position, seat.Position, seated),
            Rotation.Slerp(coffeeReturnPose.Rotation, seat.Rotation, seated)
        );
        PoseStandingStill(dt);
        view.SitAtCoffee(seated);
        table.PlaceHands(Transform, chair, seated, out coffeeLeft, out coffeeRight);
        table.ShowFace(chair, view.FaceFocus);
        pose.PlaceCoffeeHands(coffeeLeft, coffeeRight);
        CoffeeSeatedBody.Show(seatedBody, progress >= 1);
    }

    public void LeaveCoffee()
    {
        if (!CoffeeProtected)
            return;
        CoffeeProtected = false;
        CoffeeSeatedBody.Show(seatedBody, false);
        pose.ClearCoffeeLean();
        StandUpAt(coffeeReturnPose.Position, coffeeReturnPose.Rotation);
        if (Alive)
            ShowHeld(true);
    }

    public void EnterToros(int index, Transform car)
    {
        SitDown();
        SetTorosRider(index);
        PlaceTorosRider(car);
    }

    public void PlaceTorosRider(Transform car) => Transform.Place(car.ToWorldPoint(DriverSeat), car.Rotation);

    public void ExitToros(Vector3 position, Quaternion rotation)
    {
        SetTorosRider(OnFoot);
        StandUpAt(position, rotation);
    }

    void SitDown()
    {
        ExitWallCover();
        CancelSmokeBreak();
        striking = charging = false;
        vertical = 0;
        horizontal = Vector3.Zero;
        motor.Enabled = false;
    }

    void StandUpAt(Vector3 position, Quaternion rotation)
    {
        Transform.Place(position, rotation);
        motor.Enabled = Alive;
    }

    // The car's windows are opaque, so its driver is hidden rather than posed.
    void SetTorosRider(int index)
    {
        if (index == DrivenToros)
            return;
        foreach (var (renderer, wasForcedOff) in torosAvatar)
        {
            if (renderer.Exists())
                renderer.ForcedOff = wasForcedOff;
        }
        torosAvatar.Clear();

        DrivenToros = index;
        if (index < 0)
            return;
        foreach (var renderer in SceneObject.FindAllBelow<Renderer>(includeInactive: true))
        {
            torosAvatar.Add((renderer, renderer.ForcedOff));
            renderer.ForcedOff = true;
        }
    }
}
