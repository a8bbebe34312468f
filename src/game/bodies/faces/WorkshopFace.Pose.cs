/*
 * Gives each expression as a row of fixed numbers, with the record that carries such a face and
 * the blend between two of them. A row is a whole face, not a layer, so moving toward it changes
 * lids, jaw, brows, gaze and mouth weights together. Happy has no row of its own and takes the
 * last one, as does any other expression not listed. The rows pass their values by position, so
 * the columns must keep the order of the record's parameters: two swapped floats would still
 * compile and only look wrong on screen.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopFace
{
    // csharpier-ignore
    static Pose ForExpression(WorkshopExpression expression) => expression switch
    {
        //                                   lids          jaw   brow lift         brow tilt  gaze            tongue round  anger  smile
        WorkshopExpression.Smile      => new(0.99f, 0.99f, 7.5f,  0.009f,  0.017f, -10,  12,   0,      0,     0,     0,     0,     1),
        WorkshopExpression.Laugh      => new(0.32f, 0.59f, 15,    0.024f,  0.018f, -11,  13,   0.12f,  0,     0,     0,     0,     1),
        WorkshopExpression.Sly        => new(0.62f, 0.49f, -3,   -0.015f,  0.01f,   20,  -8,  -0.55f,  0,     0,     0,     0.56f, 0),
        WorkshopExpression.Angry      => new(0.7f,  0.67f, -8,   -0.024f, -0.018f,  27, -29,   0,     -0.24f, 0,     0,     1,     0),
        WorkshopExpression.Surprised  => new(0,     0,     23,    0.041f,  0.052f, -10,   8,   0,      0.46f, 0,     1,     0,     0),
        WorkshopExpression.TongueOut  => new(0.04f, 0.14f, 13,    0.019f,  0.031f,  -7,  14,   0.1f,   0,     1,     0,     0,     0),
        WorkshopExpression.Wink       => new(0.02f, 1,     11,    0.023f,  0.011f,  -6,  13,   0,      0,     0,     0,     0,     0.33f),
        WorkshopExpression.Thoughtful => new(0.2f,  0.42f, -5,    0.018f, -0.01f,   -8, -18,   0.8f,   0.65f, 0,     0.24f, 0,     0),
        WorkshopExpression.Worried    => new(0.23f, 0.22f, -6,    0.014f,  0.019f, -23,  28,  -0.18f,  0,     0,     0,     0,     0),
        WorkshopExpression.Relaxed    => new(0.71f, 0.62f, -3,   -0.009f,  0.004f,   6,   3,   0,     -0.32f, 0,     0,     0,     0),
        WorkshopExpression.Victory    => new(0.3f,  0.37f, 21,    0,       0.016f,  19, -16,   0.22f,  0,     0,     0,     0.52f, 0),
        _                             => new(0,     0.07f, 3,     0,       0.004f,  -3,   5,   0,      0,     0,     0,     0,     0.1f),
    };

    /// <summary>The whole face in one record: the jaw and the tilts in degrees, the brows in metres.</summary>
    readonly record struct Pose(
        float CloseL,
        float CloseR,
        float Jaw,
        float BrowL,
        float BrowR,
        float TiltL,
        float TiltR,
        float LookX,
        float LookY,
        float Tongue,
        float Round,
        float Anger,
        float Smile
    )
    {
        /// <summary>
        /// Blends field by field: halfway from Happy to Surprised, Jaw is (3 + 23) / 2 = 13 and
        /// Round is 0.5. The arguments are positional too, so a field added to Pose needs its line
        /// here at the matching place. The inputs are only read, which lets a caller blend a pose
        /// with itself as the start and store the result back.
        /// </summary>
        public static Pose Lerp(in Pose from, in Pose to, float t) =>
            new(
                Scalar.LerpClamped(from.CloseL, to.CloseL, t),
                Scalar.LerpClamped(from.CloseR, to.CloseR, t),
                Scalar.LerpClamped(from.Jaw, to.Jaw, t),
                Scalar.LerpClamped(from.BrowL, to.BrowL, t),
                Scalar.LerpClamped(from.BrowR, to.BrowR, t),
                Scalar.LerpClamped(from.TiltL, to.TiltL, t),
                Scalar.LerpClamped(from.TiltR, to.TiltR, t),
                Scalar.LerpClamped(from.LookX, to.LookX, t),
                Scalar.LerpClamped(from.LookY, to.LookY, t),
                Scalar.LerpClamped(from.Tongue, to.Tongue, t),
                Scalar.LerpClamped(from.Round, to.Round, t),
                Scalar.LerpClamped(from.Anger, to.Anger, t),
                Scalar.LerpClamped(from.Smile, to.Smile, t)
            );
    }
}
