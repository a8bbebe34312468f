namespace Velmora.Workshop;

// The crosshair, which lies where the beaver's head and the launcher's tube often are from the shoulder camera: a
// dark rim round its four bars keeps it readable over fur, whitewash and sky alike.
public sealed partial class WorkshopHud
{
    const float AimGap = 3;
    const float AimArm = 5;
    const float AimThickness = 2;
    const float AimRim = 1.5f;

    static readonly Color AimRimColor = new(0.03f, 0.05f, 0.045f, 0.9f);

    void DrawAim(float x, float y)
    {
        var loadout = player.Loadout;
        var aimed = saw.Exists() && (!loadout.Exists() || loadout.IsSaw) ? saw.AimedTarget : null;
        DrawCross(x, y, aimed.Exists() ? Active : Text);
        if (!aimed.Exists())
            return;
        Fill(new Rect(x - 42, y + 16, 84, 5), Background);
        Fill(new Rect(x - 42, y + 16, Scalar.Clamp01(aimed.Progress) * 84, 5), Active);
    }

    // The rim first, all round, so that no arm's rim covers another arm.
    static void DrawCross(float x, float y, Color colour)
    {
        Cross(x, y, AimRim, AimRimColor);
        Cross(x, y, 0, colour);
    }

    static void Cross(float x, float y, float grow, Color paint)
    {
        float half = AimThickness / 2;
        Fill(new Rect(x - AimGap - AimArm, y - half, AimArm, AimThickness).Grown(grow), paint);
        Fill(new Rect(x + AimGap, y - half, AimArm, AimThickness).Grown(grow), paint);
        Fill(new Rect(x - half, y - AimGap - AimArm, AimThickness, AimArm).Grown(grow), paint);
        Fill(new Rect(x - half, y + AimGap, AimThickness, AimArm).Grown(grow), paint);
    }
}
