/*
 * Keeps one paw still on the ground while the body travels over it, and swings it forward when it
 * must move. Reset plants the paw; after that Pose either holds the planted point or carries the
 * paw to a landing picked at lift-off, and Reach bends the leg to the outcome. The rest rotations
 * and bind points are read as the object is built, so that must happen in the rest pose, before
 * the model is scaled.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopShepherdDog
{
    /// <summary>One leg, whose paw stays planted until its turn comes or the body has left it behind.</summary>
    sealed class Paw(Transform root, Transform upper, Transform lower, Transform ankle, Transform sole)
    {
        const float WalkingSpeed = 0.12f;
        const float StrideLead = 0.54f;
        const float ShuffleSeconds = 0.15f;
        const float JointMargin = 0.002f;
        const float SteepestGround = 0.53f;

        // In waist heights.
        const float WalkingDrift = 0.39f;
        const float StandingDrift = 0.1f;
        const float Lift = 0.14f;

        readonly Quaternion upperRest = upper.LocalRotation;
        readonly Quaternion lowerRest = lower.LocalRotation;
        readonly Quaternion ankleRest = root.Rotation.Inverted * ankle.Rotation;
        readonly Vector3 soleBind = root.ToLocalPoint(sole.Position);
        /// <summary>
        /// The side to which the joint between upper and lower sticks out at rest, square to the
        /// line from hip to ankle; the solver bends the leg that way.
        /// </summary>
        readonly Vector3 bendBind = root.ToLocalDirection(
            (lower.Position - upper.Position).OnPlane(ankle.Position - upper.Position).Normalized
        );

        Vector3 planted;
        Vector3 liftFrom;
        Vector3 landing;
        bool swinging;
        /// <summary>
        /// Last frame's window, so that the swing starts on the window's opening and not again
        /// while it stays open.
        /// </summary>
        bool swingWindow;
        float step;

        public void Reset(float height)
        {
            (swinging, swingWindow, step) = (false, false, 0);
            planted = Surface(Home(height), height);
            Reach(planted);
        }

        public void Pose(float phase, in Stride stride, float height, float dt)
        {
            bool walking = stride.Speed > WalkingSpeed;
            bool window = stride.Speed > 0.1f && phase >= stride.Stance;
            // Catches turns on the spot and shoves, when no window opens: at a waist height of
            // 0.75 m the paw may trail by 0.075 m standing, or about 0.29 m walking.
            bool leftBehind =
                (Home(height) - planted).Flat.Length() > (walking ? WalkingDrift : StandingDrift) * height;
            if (!swinging && ((window && !swingWindow) || leftBehind))
            {
                (swinging, step, liftFrom) = (true, 0, planted);
                landing = Surface(Home(height) + stride.Direction * (walking ? stride.Length * StrideLead : 0), height);
            }
            swingWindow = window;

            // The swing lasts as long as its share of the stride: stance 0.66, length 0.6 m and
            // 1.5 m/s give 0.136 s. Speed is a divisor only when walking, so it can't be zero.
            float seconds = walking
                ? Scalar.Clamp((1 - stride.Stance) * stride.Length / stride.Speed, 0.105f, 0.24f)
                : ShuffleSeconds;
            Reach(swinging ? Swing(dt / seconds, height) : planted);
        }

        Vector3 Home(float height) => root.ToWorldPoint(soleBind * height);

        Vector3 Swing(float progress, float height)
        {
            step = MathF.Min(1, step + progress);
            if (step >= 1)
                (swinging, planted) = (false, landing);
            return Vector3.Lerp(liftFrom, landing, Scalar.SmoothStep(step))
                + Vector3.Up * (Lift * height * MathF.Sin(MathF.PI * step));
        }

        /// <summary>The ground at a point, or the body's own level where there is none to stand on.</summary>
        Vector3 Surface(Vector3 point, float height)
        {
            float level = root.Position.Y;
            bool found = Physics.Raycast(
                point.WithY(level + 0.42f * height),
                Vector3.Down,
                0.86f * height,
                out var hit
            );
            // A normal with Y above 0.53 means ground less than about 58 degrees steep.
            return point.WithY(found && hit.Normal.Y > SteepestGround ? hit.Point.Y + 0.008f * height : level);
        }

        void Reach(Vector3 contact)
        {
            (upper.LocalRotation, lower.LocalRotation) = (upperRest, lowerRest);
            var flat = root.Rotation * ankleRest;
            // The contact is where the sole goes, so the offset from ankle to sole is taken off to
            // get the ankle's goal.
            var toAnkle = contact - flat * (sole.LocalPosition * ankle.WorldScale) - upper.Position;
            if (toAnkle.LengthSquared() < 1e-5f)
                return;

            float thigh = Vector3.Distance(upper.Position, lower.Position);
            float shin = Vector3.Distance(lower.Position, ankle.Position);
            LimbTriangle
                .Solve(toAnkle, root.ToWorldDirection(bendBind), thigh, shin, JointMargin, JointMargin)
                .Apply(upper, lower, ankle);
            // Set last, because bending the leg above would otherwise tilt the paw.
            ankle.Rotation = flat;
        }
    }
}
