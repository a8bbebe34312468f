namespace Velmora.Workshop;

public sealed partial class WorkshopFootGrounding
{
    /// <summary>The heel and the toe of one foot, measured once from the model's own skin.</summary>
    sealed class Sole
    {
        const float LengthWithoutToe = 0.13f;
        const int LeastOutlinePoints = 12;
        const float BandHeight = 0.042f;

        readonly Vector3 side;
        readonly float footLength;
        readonly Vector3 heel;
        readonly Vector3 toe;

        public Sole(Transform owner, Transform ankle, Transform? toeBone, List<Vector3> skin)
        {
            Ankle = ankle;
            var toToe = toeBone is null ? owner.Forward * LengthWithoutToe : (toeBone.Position - ankle.Position).Flat;
            footLength = Scalar.Clamp(toToe.Length(), 0.065f, 0.23f);
            Forward = toToe.LengthSquared() > 0.001f ? toToe.Normalized : owner.Forward;
            side = Vector3.Cross(Vector3.Up, Forward);

            Vector3[] outline = [.. skin.Select(ToFootFrame).Where(MayBeSole)];
            var ends = outline.Length >= LeastOutlinePoints ? Fit(outline) : Guess(ankle.Position.Y - owner.Position.Y);
            heel = ToAnkleFrame(ends.Heel);
            toe = ToAnkleFrame(ends.Toe);
        }

        public Transform Ankle { get; }

        /// <summary>Where the foot pointed, in the world, when it was measured.</summary>
        public Vector3 Forward { get; }

        public Vector3 HeelPoint => Ankle.ToWorldPoint(heel);
        public Vector3 ToePoint => Ankle.ToWorldPoint(toe);

        // Ranks in place of extremes, so that a stray vertex or a claw does not count as the sole.
        static (Vector3 Heel, Vector3 Toe) Fit(Vector3[] outline)
        {
            float height = outline.Select(point => point.Y).Order().ElementAt(outline.Length / 24);
            Vector3[] band = [.. outline.Where(point => point.Y <= height + BandHeight).OrderBy(point => point.Z)];
            float middle = band.Average(point => point.X);
            return (new(middle, height, band[band.Length / 6].Z), new(middle, height, band[5 * band.Length / 6].Z));
        }

        (Vector3 Heel, Vector3 Toe) Guess(float ankleHeight)
        {
            float height = -Scalar.Clamp(ankleHeight, 0.027f, 0.183f);
            return (new(0, height, -0.36f * footLength), new(0, height, 0.92f * footLength));
        }

        bool MayBeSole(Vector3 point) =>
            point.Y is >= -0.23f and <= 0.018f
            && MathF.Abs(point.X) <= Scalar.Clamp(0.87f * footLength, 0.073f, 0.147f)
            && point.Z >= -MathF.Max(0.62f * footLength, 0.075f)
            && point.Z <= 1.75f * footLength;

        /// <summary>Metres beside (x), above (y) and ahead of (z) the ankle.</summary>
        Vector3 ToFootFrame(Vector3 worldPoint)
        {
            var offset = worldPoint - Ankle.Position;
            return new(Vector3.Dot(offset, side), offset.Y, Vector3.Dot(offset, Forward));
        }

        Vector3 ToAnkleFrame(Vector3 point) =>
            Ankle.ToLocalVector(side * point.X + Vector3.Up * point.Y + Forward * point.Z);
    }
}
