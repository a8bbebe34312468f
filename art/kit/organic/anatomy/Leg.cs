namespace Velmora.Art;

/// <summary>The bones of one leg.</summary>
public sealed class Leg
{
    internal Leg(Joint pelvis, Physique physique, BoneNames names, int side)
    {
        Side = side;
        Thigh = pelvis.Add(BoneNames.Of(names.Leg[0], side), physique.Hip.OnSide(side));
        Shin = Thigh.Add(BoneNames.Of(names.Leg[1], side), physique.Knee.OnSide(side));
        Foot = Shin.Add(BoneNames.Of(names.Leg[2], side), physique.Ankle.OnSide(side));
        Toes = Foot.Add(BoneNames.Of(names.Leg[3], side), physique.Toe.OnSide(side));
        float length = Vector3.Distance(physique.Hip, physique.Ankle);
        Skin = new Chain((Thigh, 0), (Shin, length * 0.15f), (Foot, length * 0.06f));
        Sole = new Chain((Foot, 0), (Toes, 0.04f));
    }

    public int Side { get; }
    public Joint Thigh { get; }
    public Joint Shin { get; }
    public Joint Foot { get; }
    public Joint Toes { get; }

    /// <summary>Binds the leg down to the ankle.</summary>
    public Chain Skin { get; }

    /// <summary>Binds the foot or its shoe.</summary>
    public Chain Sole { get; }

    /// <summary>A point on the bones: 0 is the hip, 1 the knee, 2 the ankle.</summary>
    public Vector3 At(float t) =>
        t < 1
            ? Thigh.Position + (Shin.Position - Thigh.Position) * t
            : Shin.Position + (Foot.Position - Shin.Position) * (t - 1);
}
