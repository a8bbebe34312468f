namespace Velmora.Art;

/// <summary>The skeleton of a two-legged figure. It is sculpted with its arms spread, and posed to rest afterwards.</summary>
public sealed class Biped
{
    public Biped(Figure figure, Physique physique, BoneNames names)
    {
        Pelvis = figure.Root.Add(names.Trunk[0], physique.Pelvis);
        Spine = Pelvis.Add(names.Trunk[1], physique.Spine);
        Chest = Spine.Add(names.Trunk[2], physique.Chest);
        Neck = Chest.Add(names.Trunk[3], physique.Neck);
        Head = Neck.Add(names.Trunk[4], physique.Head);
        Arms = [.. Sides.Both.Select(side => new Arm(Chest, physique, names, side))];
        Legs = [.. Sides.Both.Select(side => new Leg(Pelvis, physique, names, side))];
        float softness = Vector3.Distance(physique.Pelvis, physique.Chest) * 0.5f;
        Trunk = new Chain((Pelvis, 0), (Spine, softness), (Chest, softness));
    }

    public Joint Pelvis { get; }
    public Joint Spine { get; }
    public Joint Chest { get; }
    public Joint Neck { get; }
    public Joint Head { get; }

    /// <summary>Binds the body from the seat to the shoulders.</summary>
    public Chain Trunk { get; }

    /// <summary>Left, then right.</summary>
    public IReadOnlyList<Arm> Arms { get; }

    /// <summary>Left, then right.</summary>
    public IReadOnlyList<Leg> Legs { get; }

    /// <summary>The rest pose of the Dayı, which every settler that he drives must share.</summary>
    public void RestAsHuman()
    {
        Arms[0].Pose(ArmPose.HumanLeft);
        Arms[1].Pose(ArmPose.HumanRight);
    }

    /// <summary>The rest pose of Kunduz, which every animal that he drives must share.</summary>
    public void RestAsBeaver()
    {
        Arms[0].Pose(ArmPose.BeaverLeft);
        Arms[1].Pose(ArmPose.BeaverRight);
    }
}
