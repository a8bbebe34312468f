namespace Velmora.Workshop;

// The upright capsule of a crawling fighter covers only its middle; this one lies along the rest of the body.
public sealed partial class WorkshopArmoryFighter
{
    CapsuleCollider? lyingBody;

    /// <summary>The shape along a crawling body that others walk into, unseen by rays; off unless it crawls.</summary>
    public CapsuleCollider? LyingBody => lyingBody;

    void MakeLyingBody() => lyingBody = FighterBodies.AddLyingBody(motor, dayi, RosterName);

    void FitLyingBody()
    {
        if (lyingBody is null)
            return;
        bool lying = prone >= Crawling && Alive && motor.IsLive;
        if (lyingBody.Enabled != lying)
            lyingBody.Enabled = lying;
    }
}
