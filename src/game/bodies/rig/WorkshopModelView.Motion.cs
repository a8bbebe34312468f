namespace Velmora.Workshop;

public sealed partial class WorkshopModelView
{
    /// <summary>All that one frame's pose is made from: what the owner said, and what follows from it.</summary>
    struct Motion
    {
        public Vector3 Travel;
        public bool Airborne;
        public float VerticalSpeed;
        public float Preparation;
        public float Dt;
        public float Duck;
        public WorkshopAntics.Pose Antic;
        public JumpStyle Style;
        public WorkshopAttackMotion Attack;
        public Vector3 Wind;
        public Vector3 WeightShift;
        public float Sprint;
        public float Crawl;

        /// <summary>Metres covered in a whole cycle of two steps.</summary>
        public float StrideLength;

        /// <summary>The sine of the stride phase.</summary>
        public float Wave;

        /// <summary>How far the hips are twisted by the stride, −1..1.</summary>
        public float Twist;

        /// <summary>How far the weight has rolled onto the right foot, −1..1.</summary>
        public float Sway;

        /// <summary>How far the legs are drawn up in a jump: high while rising, gone in a fast fall.</summary>
        public float Tuck;

        public float TeaSeat;
        public float StoveReach;
        public float Hurt;

        public readonly float Speed => Travel.Length() / Dt;
        public readonly float Sprint01 => Scalar.Clamp01(Sprint);
        public readonly float Crawl01 => Scalar.Clamp01(Crawl);
    }
}
