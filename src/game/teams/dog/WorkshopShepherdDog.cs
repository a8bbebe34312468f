/*
 * Moves a character controller and poses a four-legged skeleton to match. Create checks the model
 * and builds the body, and Restart must then size and place it before any Step, since the stride
 * length is scaled by a height that is zero until then. Each Step turns the root, moves the
 * controller, derives the gait from the ground covered, and poses first the trunk and then the
 * paws. Stop only hides the dog for a later Restart, while Release destroys its materials.
 */
namespace Velmora.Workshop;

/// <summary>The four-legged body of the shepherd's Kangal, which goes where its brain asks and sets its own paws.</summary>
public sealed partial class WorkshopShepherdDog
{
    const float SlopeLimitDegrees = 47;
    const float TurnDegreesPerSecond = 440;
    const float Acceleration = 16;
    const float Braking = 27;
    /// <summary>
    /// A slight downward speed while grounded, which keeps the controller pressed to the floor on
    /// slopes and steps.
    /// </summary>
    const float GroundPush = -1.8f;
    const float FastestFall = -22;
    const float FastestWalk = 2.25f;
    const float SlowestTrot = 4.8f;
    const float GaitChangePerSecond = 4.8f;

    static readonly string[] TrunkNames = ["Body", "Head", "Jaw", "Tail", "TailTip", "Muzzle", "Tongue", "TongueTip"];
    /// <summary>
    /// The order matters: the phase tables and the paws array are matched to it by index.
    /// </summary>
    static readonly string[] LegNames = ["Fore.L", "Fore.R", "Hind.L", "Hind.R"];
    static readonly string[] LegBoneNames = ["Upper.", "Lower.", "Paw.", "Sole."];

    // The walk has four beats; in the trot, diagonal paws move together.
    static readonly float[] WalkPhases = [0.75f, 0.25f, 0, 0.5f];
    static readonly float[] TrotPhases = [0.75f, 0.25f, 0.25f, 0.75f];

    readonly CharacterController motor;
    readonly Transform model;
    readonly Transform muzzle;
    readonly Paw[] paws;
    readonly Material[] materials;
    float vertical;
    float stridePhase;
    /// <summary>
    /// 0 is a pure walk and 1 a pure trot; it eases between them, so the gait never switches in one
    /// frame.
    /// </summary>
    float runBlend;
    float age;
    Vector3 velocity;

    /// <summary>The waist's height in metres, which is also the model's scale.</summary>
    float height;

    WorkshopShepherdDog(CharacterController motor, SceneObject copy)
    {
        (this.motor, model) = (motor, copy.Transform);
        // Relies on IsComplete having found every name beforehand.
        Transform Bone(string name) => model.Find(name)!;

        muzzle = Bone("Muzzle");
        (body, head, jaw) = (new(Bone("Body")), new(Bone("Head")), new(Bone("Jaw")));
        (tail, tailTip) = (new(Bone("Tail")), new(Bone("TailTip")));
        (tongue, tongueTip) = (new(Bone("Tongue")), new(Bone("TongueTip")));
        paws =
        [
            .. LegNames.Select(leg => new Paw(
                Root,
                Bone("Upper." + leg),
                Bone("Lower." + leg),
                Bone("Paw." + leg),
                Bone("Sole." + leg)
            )),
        ];
        // These materials are this object's to destroy, which Release does.
        materials = WorkshopRosterModel.BindMetallicSmoothness(
            "ahmet-kangali",
            copy.FindAllBelow<Renderer>(includeInactive: true)
        );
    }

    public Transform Root => motor.Transform;
    public Vector3 Muzzle => muzzle.Position;

    /// <summary>Logs an error and gives null for a model with an incomplete skeleton.</summary>
    public static WorkshopShepherdDog? Create(Transform parent, SceneObject asset)
    {
        var root = new SceneObject("Ahmet’in Kangal’ı", parent) { Layer = Physics.UnseenLayer };
        var copy = asset.Copy(root.Transform);
        copy.Name = "Dört ayaklı Kangal";
        if (IsComplete(copy))
            return new WorkshopShepherdDog(
                root.Add<CharacterController>(motor => motor.SlopeLimit = SlopeLimitDegrees),
                copy
            );

        root.Active = false;
        root.Destroy();
        Log.Error("Yoldaş Kangal’ın dört ayaklı iskeleti yüklenemedi.", parent.SceneObject);
        return null;
    }

    /// <summary>Stands it at a place for a new round, free to run through every fighter.</summary>
    public void Restart(Vector3 position, Quaternion heading, float waistHeight, IEnumerable<Component?> roster)
    {
        // Off while the dog is placed and resized, so the controller doesn't act on the old spot
        // or size.
        motor.Enabled = false;
        Root.Place(position, heading);
        Resize(waistHeight);
        tonguePhase = vertical = stridePhase = runBlend = age = 0;
        velocity = Vector3.Zero;
        Root.SceneObject.Active = true;
        motor.Enabled = true;

        foreach (var fighter in roster)
        {
            // Empty places and fighters who aren't live are passed over, and only this roster is
            // covered: anyone absent from it still blocks the dog.
            if (fighter is { IsLive: true } && fighter.SceneObject.Get<CharacterController>() is { } other)
                Physics.Ignore(motor, other);
        }
        // The trunk comes before the paws, and both after placing, because the paws look for
        // ground around the root's new position.
        PoseBody(activity: 0, bite: 0);
        foreach (var paw in paws)
            paw.Reset(height);
    }

    public void Stop() => Root.SceneObject.Active = false;

    public void Release()
    {
        foreach (var material in materials)
            material.Destroy();
    }

    /// <summary>Moves toward a wanted velocity and facing; the bite runs from 0 to 1, and is 0 between bites.</summary>
    public void Step(Vector3 wanted, Vector3 facing, float bite, float dt)
    {
        // Also guards the gait, which divides the distance by dt.
        if (dt <= 0)
            return;
        age += dt;
        // A facing with almost no level part keeps the present heading. At 440 degrees a second, a
        // half turn takes about 0.41 s.
        if (facing.Flat.LengthSquared() > 0.001f)
            Root.Rotation = Rotation.TurnToward(Root.Rotation, Rotation.Look(facing.Flat), TurnDegreesPerSecond * dt);

        var stride = AdvanceGait(Move(wanted, dt), dt);
        float activity = Scalar.Fraction(0.04f, 1.6f, stride.Speed);
        tonguePhase = Scalar.Wrap(tonguePhase + (4.6f + 6 * activity) * dt, MathF.Tau);
        PoseBody(activity, bite);
        // Only the hind paws shift between the gaits, by a quarter stride: left from 0 to 0.25 and
        // right from 0.5 to 0.75.
        for (int i = 0; i < paws.Length; i++)
            paws[i]
                .Pose(
                    Scalar.Wrap(stridePhase + Scalar.Lerp(WalkPhases[i], TrotPhases[i], runBlend), 1),
                    stride,
                    height,
                    dt
                );
    }

    static bool IsComplete(SceneObject copy) =>
        copy.FindBelow<SkinnedMeshRenderer>(includeInactive: true) is not null
        && TrunkNames
            .Concat(LegNames.SelectMany(leg => LegBoneNames.Select(bone => bone + leg)))
            .All(name => copy.Transform.Find(name) is not null);

    /// <summary>
    /// Everything scales with the waist: 0.75 m gives a capsule 0.6 m high that climbs steps of
    /// about 0.14 m. Centring it at half its height puts its bottom at the root.
    /// </summary>
    void Resize(float waistHeight)
    {
        height = waistHeight;
        model.LocalScale = new Vector3(height);
        motor.Radius = 0.235f * height;
        motor.Height = 0.8f * height;
        motor.Center = Vector3.Up * (motor.Height / 2);
        motor.SkinWidth = 0.025f * height;
        motor.StepHeight = 0.19f * height;
    }

    /// <summary>Gives the ground that was really covered.</summary>
    Vector3 Move(Vector3 wanted, float dt)
    {
        // Speeds up at 16 m/s² and brakes at 27, so a standing start to 6.4 m/s takes 0.4 s and
        // stopping from there about 0.24 s.
        velocity = Vectors.MoveToward(velocity, wanted, (wanted.LengthSquared() > 0.01f ? Acceleration : Braking) * dt);
        vertical = motor.IsGrounded ? GroundPush : MathF.Max(vertical + Physics.Gravity.Y * dt, FastestFall);

        var before = Root.Position;
        // Landing wipes out the speed of the fall, so it isn't carried into the next drop.
        if (motor.Move((velocity + Vector3.Up * vertical) * dt).HasFlag(Blocked.Below))
            vertical = 0;
        // Measured, not taken from the velocity, so a dog held up by a wall doesn't run on the
        // spot.
        return (Root.Position - before).Flat;
    }

    Stride AdvanceGait(Vector3 moved, float dt)
    {
        float speed = moved.Length() / dt;
        runBlend = Scalar.MoveToward(
            runBlend,
            Scalar.Fraction(FastestWalk, SlowestTrot, speed),
            GaitChangePerSecond * dt
        );
        float length = height * Scalar.Lerp(0.65f, 1.11f, runBlend);
        // The phase advances with distance and not time, which keeps the steps in tune with the
        // ground: 0.1 m at a stride of 0.5 m adds 0.2.
        stridePhase = Scalar.Wrap(stridePhase + moved.Length() / length, 1);
        // Below 0.05 m/s the direction of travel is unreliable, so the heading stands in for it.
        // The stance shrinks from 0.66 to 0.53 as the walk becomes a trot.
        return new Stride(
            speed > 0.05f ? moved.Normalized : Root.Forward,
            speed,
            length,
            Stance: Scalar.Lerp(0.66f, 0.53f, runBlend)
        );
    }

    /// <summary>The gait of this frame; the stance is the share of a stride for which a paw stays planted.</summary>
    readonly record struct Stride(Vector3 Direction, float Speed, float Length, float Stance);
}
