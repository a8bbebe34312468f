namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryPose
{
    ref partial struct Wielding
    {
        const int HandleSteps = 8;
        const float StockMargin = 0.012f;

        // What lies behind this, seen from the grip, is a shotgun's stock and belongs against the body.
        const float StockStart = 0.045f;

        WorkshopGripClearance clearance;

        readonly float TorsoMargin =>
            IsShotgun ? 0.007f
            : !IsShaft ? 0.024f
            : roster is null ? 0.056f
            : 0.043f;

        /// <summary>How far forward the tool would still have to go, after a world shift, to clear the torso.</summary>
        readonly float ClearanceAt(Vector3 shift)
        {
            var toBody = Item.LocalToWorld * Body.WorldToLocal;
            toBody.Translation += Body.ToLocalVector(shift);

            var bulk = weapon.GripClearancePoints;
            float margin = TorsoMargin;
            float rearmost = IsShotgun ? stats.Grip.Z + StockStart : float.NegativeInfinity;
            float required = 0;
            foreach (var point in bulk)
            {
                if (point.Z >= rearmost)
                    required = MathF.Max(required, clearance.ForwardShift(Vector3.Transform(point, toBody), margin));
            }

            if (IsShaft && bulk.Length > 0)
                required = MathF.Max(required, HandleClearance(toBody, ShaftAt(bulk[0].Z), stats.Support, margin));
            else if (stats.Shouldered && !IsLauncher)
                required = MathF.Max(required, HandleClearance(toBody, stats.Stock, stats.Grip, StockMargin));
            return required * bodyScale;
        }

        /// <summary>The point of the line through both grips that lies so far along the tool.</summary>
        readonly Vector3 ShaftAt(float z) =>
            Vector3.Lerp(stats.Grip, stats.Support, (z - stats.Grip.Z) / (stats.Support.Z - stats.Grip.Z));

        readonly float HandleClearance(in Matrix4x4 toBody, Vector3 from, Vector3 to, float margin)
        {
            (from, to) = (Vector3.Transform(from, toBody), Vector3.Transform(to, toBody));
            float required = 0;
            for (int i = 0; i <= HandleSteps; i++)
                required = MathF.Max(
                    required,
                    clearance.ForwardShift(Vector3.Lerp(from, to, (float)i / HandleSteps), margin)
                );
            return required;
        }
    }
}
