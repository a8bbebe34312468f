/*
 * Sends a figure back and forth between its starting place and a goal. OnStarted bakes and
 * registers the navigation surface before SetOut asks for the first path; OnFrame then lets Walk
 * follow the path's corners and moves limbs and eyelids by the clock. Arrivals decides which end
 * comes next, and corner is the index of the path corner being approached.
 */
namespace Velmora.Lab;

/// <summary>Walks the proving ground's figure to a goal and back along navigation paths, blinking as it goes.</summary>
public sealed class ProvingWalker : Component
{
    const float Speed = 1.5f;
    const float GroundPush = 1.6f;
    const float CornerReach = 0.15f;
    const float TurnRate = 8;
    const float StrideRadiansPerSecond = 8;
    const float SwingDegrees = 30;
    const float BlinkEverySeconds = 2.3f;
    const float BlinkSeconds = 0.2f;

    readonly NavigationPath path = new();
    CharacterController body = null!;
    SkinnedMeshRenderer skin = null!;
    NavigationData surface = null!;
    Vector3 home;
    int corner;

    [Authored]
    public Transform Level { get; set; } = null!;

    [Authored]
    public Vector3 Goal { get; set; }

    public int Arrivals { get; private set; }

    protected override void OnStarted()
    {
        (body, skin) = (SceneObject.Get<CharacterController>()!, SceneObject.Get<SkinnedMeshRenderer>()!);
        home = Transform.Position;
        surface = NavigationBaker.Bake(Level.SceneObject);
        Navigation.Add(surface);
        SetOut();
    }

    protected override void OnFrame()
    {
        Walk(Time.Delta);
        SwingLimbs(MathF.Sin(Time.Now * StrideRadiansPerSecond) * SwingDegrees);
        // Rises from 0 to 1 in the first 0.2 s of every 2.3 s and then stays at 1. The half sine
        // below turns that into lids that are shut at 0.1 s and open again from 0.2 s on.
        float blink = Scalar.Clamp01(Time.Now % BlinkEverySeconds / BlinkSeconds);
        skin.SetBlendWeight(0, MathF.Sin(blink * MathF.PI) * BlendShape.FullWeight);
    }

    protected override void OnDestroyed() => Navigation.Remove(surface);

    void SetOut()
    {
        corner = 0;
        // An even count leads to the goal and an odd one home: 0 goes out, 1 comes back, 2 goes
        // out again.
        if (!Navigation.FindPath(Transform.Position, Arrivals % 2 == 0 ? Goal : home, path))
            throw new InvalidOperationException("The figure finds no way.");
    }

    void Walk(float dt)
    {
        var ahead = (path.Corners[corner] - Transform.Position).Flat;
        // The level part is cut to what is left before the corner, so a step does not overshoot
        // it.
        body.Move(ahead.LimitedTo(Speed * dt) + Vector3.Down * GroundPush * dt);
        if (ahead.Length() > CornerReach)
        {
            Transform.Rotation = Rotation.Ease(Transform.Rotation, Rotation.Look(ahead), TurnRate, dt);
        }
        else if (++corner == path.Corners.Length)
        {
            // Must be raised before SetOut, which reads it to choose the next end.
            Arrivals++;
            SetOut();
        }
    }

    void SwingLimbs(float degrees)
    {
        // Relies on the skin's bone order and needs at least five bones; 1 and 4 swing against 2
        // and 3.
        var bones = skin.Bones;
        bones[1].LocalRotation = bones[4].LocalRotation = Rotation.AboutRight(degrees);
        bones[2].LocalRotation = bones[3].LocalRotation = Rotation.AboutRight(-degrees);
    }
}
