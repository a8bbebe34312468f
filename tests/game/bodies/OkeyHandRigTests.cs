/*
 * Poses a bare hand skeleton with CoffeeOkeyHandRig and reads the result off its bones. Hand
 * builds the joints without any rotation, Rig wraps them with a lookup by name, and a
 * CoffeeOkeyHand says where the palm goes, how it faces and how hard it pinches. Since the bones
 * start at identity, the angle of a bone from identity is the curl the rig gave it. Leaving one
 * joint out shows which bones the rig can do without.
 */
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class OkeyHandRigTests : IDisposable
{
    // A right hand lying palm down, fingers forward, thumb to the right.
    static readonly (Digit Digit, Vector3 Knuckle)[] Knuckles =
    [
        (Digit.Thumb, new(0.04f, -0.01f, 0.03f)),
        (Digit.Index, new(0.03f, 0, 0.075f)),
        (Digit.Middle, new(0.01f, 0, 0.08f)),
        (Digit.Ring, new(-0.01f, 0, 0.078f)),
        (Digit.Little, new(-0.03f, 0, 0.07f)),
    ];

    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_hand_lies_with_its_palm_on_the_contact_and_its_knuckles_along_the_fingers()
    {
        var wrist = Hand();
        var rig = Rig(wrist);
        var knuckles = new Vector3(0.01f, 0, 0.08f);
        var hand = new CoffeeOkeyHand(new(1, 0.8f, 2), knuckles.Normalized, Vector3.Down, Weight: 1, Pinch: 0);

        Assert.True(rig.Valid);
        // The fingers are asked to point where the middle knuckle already lies and the palm to
        // face down as built, so the right answer is no turn at all.
        Assert.Equal(0, Rotation.Angle(Quaternion.Identity, rig.Orient(hand)), 0.01f);
        // The palm's centre lies 72 % of the way to the middle knuckle and 24 % of that length
        // below it, about (0.007, -0.019, 0.058). At scale 2 the wrist must stand back by twice
        // that, near (0.986, 0.839, 1.885), for the palm to meet the contact.
        var palm = 0.72f * knuckles + 0.24f * knuckles.Length() * Vector3.Down;
        Assert.Equal(0, Vector3.Distance(hand.Contact - 2 * palm, rig.Wrist(hand, Quaternion.Identity, new(2))), 1e-5f);
    }

    [Theory]
    [InlineData(0, 4.6f, 9.2f, 1.9f)] // Relaxed.
    [InlineData(1, 22, 38, 21)] // Grabbing.
    public void Fingers_curl_toward_the_palm_by_the_pinch_and_stay_put_without_weight(
        float pinch,
        float middleKnuckle,
        float middleJoint,
        float thumbKnuckle
    )
    {
        var wrist = Hand();
        var rig = Rig(wrist);
        Transform Bone(string name) => wrist.Find(name + ".R")!;
        var tipAtRest = Bone("Middle.03").Position;

        rig.PoseFingers(new(Vector3.Zero, Vector3.Forward, Vector3.Down, Weight: 1, Pinch: pinch));

        Assert.Equal(middleKnuckle, Rotation.Angle(Quaternion.Identity, Bone("Middle.01").LocalRotation), 0.01f);
        Assert.Equal(middleJoint, Rotation.Angle(Quaternion.Identity, Bone("Middle.02").LocalRotation), 0.01f);
        Assert.Equal(thumbKnuckle, Rotation.Angle(Quaternion.Identity, Bone("Thumb.01").LocalRotation), 0.01f);
        // The angles above have no sign, so the height of the tip is what shows that the curl goes
        // toward the palm.
        Assert.True(Bone("Middle.03").Position.Y < tipAtRest.Y, "The tip rises away from the palm.");

        var posed = wrist.Tree().ConvertAll(bone => bone.LocalRotation);
        // The opposite pinch is asked for at zero weight, so a rig that ignored the weight would
        // visibly move. The fingers must keep the last pose, not fall back to rest.
        rig.PoseFingers(new(Vector3.Zero, Vector3.Forward, Vector3.Down, Weight: 0, Pinch: 1 - pinch));
        Assert.All(wrist.Tree(), (bone, i) => Assert.InRange(Rotation.Angle(posed[i], bone.LocalRotation), 0, 0.001f));
    }

    [Fact]
    public void A_missing_joint_leaves_the_rest_of_its_finger_working()
    {
        var wrist = Hand(missing: "Ring.02.R");
        var rig = Rig(wrist);

        rig.PoseFingers(new(Vector3.Zero, Vector3.Forward, Vector3.Down, Weight: 1, Pinch: 1));

        // With the middle joint gone the last one hangs directly on the knuckle, and both still
        // get their full-pinch angles, 22 and 19 degrees.
        Assert.Equal(22, Rotation.Angle(Quaternion.Identity, wrist.Find("Ring.01.R")!.LocalRotation), 0.01f);
        Assert.Equal(19, Rotation.Angle(Quaternion.Identity, wrist.Find("Ring.03.R")!.LocalRotation), 0.01f);
    }

    [Fact]
    public void Without_a_middle_knuckle_the_rig_is_invalid_and_touches_nothing()
    {
        var wrist = Hand(missing: "Middle.01.R");
        var rig = Rig(wrist);

        rig.PoseFingers(new(Vector3.Zero, Vector3.Forward, Vector3.Down, Weight: 1, Pinch: 1));

        Assert.False(rig.Valid);
        // Posing an invalid rig must be harmless: the four whole fingers stay unturned too,
        // although their joints are there.
        Assert.All(wrist.Tree(), bone => Assert.Equal(Quaternion.Identity, bone.LocalRotation));
    }

    static CoffeeOkeyHandRig Rig(Transform wrist) =>
        new(wrist, name => wrist.Tree().Find(bone => bone.Name == name), "R", Vector3.Down);

    /// <summary>Each finger three joints long, straight ahead from its knuckle; a missing joint is left out.</summary>
    static Transform Hand(string? missing = null)
    {
        var wrist = new SceneObject("Hand.R").Transform;
        foreach (var (digit, knuckle) in Knuckles)
        {
            var parent = wrist;
            for (int number = 1; number <= FingerJoint.PerDigit; number++)
            {
                string name = new FingerJoint(digit, number).BoneName("R");
                if (name == missing)
                    continue;
                // The parent moves on only when a joint is made, so the joint after a missing one
                // hangs on the one before it.
                parent = new SceneObject(name, parent).Transform;
                // Positions are in world space with the wrist at the origin. The middle finger's
                // joints come to z = 0.08, 0.108 and 0.136, and a gap leaves the later ones in
                // place.
                parent.Position = knuckle + Vector3.Forward * (0.028f * (number - 1));
            }
        }
        return wrist;
    }
}
