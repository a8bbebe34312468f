namespace Velmora.Workshop;

// The controller is held to the navigation's width; the outline keeps a longer snout or a bent head out of others.
public sealed partial class WorkshopArmoryFighter
{
    CapsuleCollider? outline;

    /// <summary>The shape ahead of the controller that only other fighters meet; off while the fighter is down.</summary>
    public CapsuleCollider? Outline => outline;

    void MakeOutline()
    {
        outline = FighterBodies.AddOutline(motor);
        FitOutline();
    }

    void FitOutline()
    {
        if (outline is null)
            return;
        bool standing = Alive && motor.IsLive;
        if (outline.Enabled != standing)
            outline.Enabled = standing;
        if (standing)
        {
            FighterBodies.FitOutline(
                outline,
                FighterBodies.OutlineFor(dayi, RosterName, motor.Radius, motor.Height, duck, prone)
            );
        }
    }
}
