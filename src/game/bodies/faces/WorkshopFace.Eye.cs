/*
 * Poses one eyeball and its two lids from a closure and the face's pose. Apply splits closure into
 * squint and close, lets anger and the smile arc take their share, and writes the weights in the
 * order in which the shapes were named. The ball gets its gaze and an inset that follows the smile
 * arc.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopFace
{
    /// <summary>An eyeball and its lids, whose shapes are whole poses and so are cross-faded, never added.</summary>
    sealed class Eye(Transform root, string side)
    {
        const float SquintClosure = 0.52f;
        const int SmileInset = 4;

        readonly FaceShapes upper = FaceShapes.On(root, "UpperLid_" + side, "Squint", "Close", "Anger", "SmileArc");
        readonly FaceShapes lower = FaceShapes.On(root, "LowerLid_" + side, "Squint", "Close", "SmileArc");
        readonly FaceShapes ball = FaceShapes.On(
            root,
            "CleanFace_Eye" + side,
            ["LookLeft", "LookRight", "LookUp", "LookDown", "SmileInset"]
        );

        public bool HasLids => upper.HasShapes && lower.HasShapes;

        public void Apply(float closure, in Pose pose)
        {
            // Closure 0.52 is a full squint, and 1 is fully closed with no squint left.
            float close = Scalar.Fraction(SquintClosure, 1, closure);
            float squint = (1 - close) * Scalar.Fraction(0, SquintClosure, closure);
            // Fades out towards 1, so an angry eye can still shut.
            float anger = (1 - Scalar.Fraction(0.73f, 1, closure)) * pose.Anger;
            float smileArc = Scalar.SmoothWindow(0.24f, 0.97f, closure) * pose.Smile;
            float unsmiling = 1 - smileArc;
            float calm = (1 - anger) * unsmiling;

            upper.SetAll(squint * calm, close * calm, anger * unsmiling, smileArc);
            // This lid has no anger shape, so weakening it by anger would just open it.
            lower.SetAll(squint * unsmiling, close * unsmiling, smileArc);
            ball.Gaze(new(pose.LookX, pose.LookY));
            ball.Set(SmileInset, smileArc);
        }
    }
}
