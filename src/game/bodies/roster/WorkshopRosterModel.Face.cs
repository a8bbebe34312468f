/*
 * Blinks, winks, glances and moves the mouth and brows of a model with whatever facial parts it
 * has. The constructor looks up the bones and blend shapes, and parts that are absent leave empty
 * arrays over which the loops do nothing. Pose then works out each movement from its arguments and
 * the clock. No field changes after construction, so the same arguments give the same face.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopRosterModel
{
    /// <summary>Whatever lids, eyes, brows, jaw and tongue a model has.</summary>
    sealed class Face
    {
        const float UsualBlinkPeriod = 3.72f;
        const float WinkPeriod = 12.55f;
        const float WinkLead = 1.56f;
        const float LaughSquint = 0.38f;
        const float EyePitchDegrees = 2.8f;

        readonly Transform head;
        readonly Vector3 headUp;
        readonly Vector3 headRight;
        readonly (SkinnedMeshRenderer Lid, int Shape, bool IsLeft)[] lidShapes;
        readonly PoseBone[] eyelids;
        readonly PoseBone[] eyes;
        readonly PoseBone[] jaw;
        readonly PoseBone[] features;

        public Face(Transform owner, Dictionary<string, Transform> bones, Renderer[] renderers)
        {
            PoseBone[] Bind(params (string Name, float Degrees)[] wanted) =>
                [
                    .. wanted
                        .Where(bone => bones.ContainsKey(bone.Name))
                        .Select(bone => new PoseBone(owner, bones[bone.Name], amount: bone.Degrees)),
                ];

            // The head is the one bone that must exist; without it this throws. The owner's up and
            // right are stored in the head's space, so that lids and eyes still turn about the
            // right axes once the head has moved. They are true only if the head is in its rest
            // pose at this moment.
            head = bones["Head"];
            (headUp, headRight) = (head.ToLocalDirection(owner.Up), head.ToLocalDirection(owner.Right));
            lidShapes = [.. FindLidShapes(renderers)];
            // A side with a Blink shape gets no lid bones, or its lid would be closed twice over.
            eyelids =
            [
                .. Bind(("UpperLid.L", 35), ("LowerLid.L", -10), ("UpperLid.R", 35), ("LowerLid.R", -10))
                    .Where(bone => !lidShapes.Any(shape => shape.IsLeft == bone.IsLeft)),
            ];
            eyes = Bind(("Eye.L", 5.5f), ("Eye.R", 5.5f));
            jaw = Bind(("Jaw", 19));
            features = Bind(("Brow.L", -9), ("Brow.R", -6), ("Tongue.01", -10), ("Tongue.02", 16));
        }

        public void Pose(bool alive, bool attacking, bool airborne, in WorkshopCharacterGesture gesture, float clock)
        {
            var right = head.ToWorldDirection(headRight);
            // A gesture that sets no period leaves it at zero, which selects the usual one.
            float period = gesture.BlinkPeriod > 0 ? gesture.BlinkPeriod : UsualBlinkPeriod;
            // A blink shuts within 0.081 s of the start of each period and is open again at 0.21
            // s. A full laugh keeps the lids at least 0.38 shut, and a dead character's are shut
            // completely.
            float blink = MathF.Max(
                LaughSquint * gesture.Laugh,
                alive ? Closure(Scalar.Wrap(clock, period), 0.081f, 0.21f) : 1
            );
            // The lead shifts the wink away from the start of the clock: the first begins at 12.55
            // - 1.56 = 10.99 s. It goes to the left lid alone.
            float wink = alive ? Closure(Scalar.Wrap(clock + WinkLead, WinkPeriod), 0.105f, 0.29f) : 0;
            CloseLids(right, leftLid: MathF.Max(blink, wink), rightLid: blink);
            // At the height of a blink the eyes keep 0.15 of their swing, and in death they return
            // to rest.
            Glance(right, open: alive ? 1 - 0.85f * blink : 0, clock);

            // At rest this breathes between 0.01 and 0.15, so it never turns negative. The gesture
            // can open the mouth further but not close it below this.
            float strain =
                !alive ? 0.26f
                : attacking ? 1
                : airborne ? 0.64f
                : 0.08f + 0.07f * MathF.Sin(1.35f * clock);
            foreach (var bone in jaw)
                bone.Rotate(right, MathF.Max(strain, gesture.Mouth));
            foreach (var bone in features)
                bone.Rotate(right, MathF.Max(strain, 0.55f * gesture.Laugh));
        }

        static IEnumerable<(SkinnedMeshRenderer, int, bool)> FindLidShapes(Renderer[] renderers)
        {
            foreach (var skin in renderers.OfType<SkinnedMeshRenderer>())
            {
                bool left = PoseBone.IsLeftName(skin.Name);
                bool sided = left || skin.Name.EndsWith(".R", StringComparison.Ordinal);
                // The pattern turns away both a missing mesh and a negative index, which means
                // that there is no such shape.
                if (sided && skin.Mesh?.FindBlendShape("Blink") is >= 0 and int shape)
                    yield return (skin, shape, left);
            }
        }

        /// <summary>A lid that is shut after so many seconds, and open again after so many.</summary>
        static float Closure(float time, float shut, float open) =>
            Scalar.SmoothWindow(0, shut, time) * (1 - Scalar.SmoothWindow(shut, open, time));

        void CloseLids(Vector3 right, float leftLid, float rightLid)
        {
            foreach (var lid in eyelids)
                lid.Rotate(right, lid.IsLeft ? leftLid : rightLid);
            // Blend weights run from 0 to 100, the closures from 0 to 1.
            foreach (var (lid, shape, isLeft) in lidShapes)
                lid.SetBlendWeight(shape, 100 * (isLeft ? leftLid : rightLid));
        }

        void Glance(Vector3 right, float open, float clock)
        {
            var up = head.ToWorldDirection(headUp);
            foreach (var eye in eyes)
            {
                var sideways = eye.Target.TurnInParent(up, MathF.Sin(0.86f * clock) * open * eye.Amount);
                var upward = eye.Target.TurnInParent(right, MathF.Sin(1.04f * clock + 0.75f) * open * EyePitchDegrees);
                // Set from the rest rotation each time, not added to the current one, so the
                // glance cannot drift. The two sines differ in rate and phase, which keeps the
                // eyes from sweeping along one line.
                eye.Target.LocalRotation = sideways * upward * eye.TargetRest;
            }
        }
    }
}
