/*
 * Builds the dog as one skinned mesh over a tree of joints. Build lays out the joints of the body,
 * head and tail first, since the helpers bind their clay to them; Leg adds its own joints under
 * the body as it goes. A helper collects forms in a Clay, which is changed in place, and Fire
 * turns that into a Piece. The pieces are gathered in a list, joined as "Kangal", and the figure
 * is finished last. Joints and forms share one space, with y up, the floor at 0 and the muzzle
 * toward +z.
 */
using static Velmora.Art.Forms;

namespace Velmora.Art;

/// <summary>
/// The shepherd's four-legged Kangal, a unit high at the waist: fawn coat, black mask and ears, a curled tail and a
/// spiked collar. Its knees rest bent, so that the game knows which way each leg folds.
/// </summary>
static class AhmetKangali
{
    static readonly Color Fawn = Color.Hex(0xD2A86E);
    static readonly Color Pale = Color.Hex(0xEAD2A4);
    static readonly Color Mask = Color.Hex(0x2A2220);
    static readonly Color Nose = Color.Hex(0x161212);
    static readonly Color Tongue = Color.Hex(0xD8606A);
    static readonly Color Collar = Color.Hex(0x6A3A22);

    public static ModelData Build()
    {
        var figure = new Figure("ahmet-kangali");
        // Positions are given in the model's space, not relative to the parent: the head is a
        // child of the body at 0.82, yet its own 1.08 is its height above the floor. A joint can
        // therefore be compared directly with the forms around it.
        Joint body = figure.Root.Add("Body", new(0, 0.82f, 0));
        Joint head = body.Add("Head", new(0, 1.08f, 0.62f));
        Joint jaw = head.Add("Jaw", new(0, 1.12f, 0.86f));
        Joint muzzle = head.Add("Muzzle", new(0, 1.14f, 1.12f));
        Joint tongue = jaw.Add("Tongue", new(0, 1.08f, 0.98f));
        Joint tongueTip = tongue.Add("TongueTip", new(0.035f, 1.02f, 1.08f));
        Joint tail = body.Add("Tail", new(0, 0.93f, -0.6f));
        Joint tailTip = tail.Add("TailTip", new(0, 1.22f, -0.72f));

        List<Piece> pieces = [Trunk(body, head, tail, tailTip)];
        foreach (int side in Sides.Both)
        {
            pieces.Add(Leg(body, side, fore: true));
            pieces.Add(Leg(body, side, fore: false));
        }
        pieces.Add(HeadPiece(head, jaw, muzzle));
        // The tongue hangs under the jaw joint, so it follows the mouth and can still bend at its
        // tip. Its strand drifts from x 0 to 0.045, which lets it loll to one side.
        pieces.Add(
            new Clay(0.004f, new Chain((tongue, 0), (tongueTip, 0.04f)), Tongue)
                .Add(
                    Strand(
                            new(0, 1.09f, 0.97f, 0.03f),
                            new(0.02f, 1.06f, 1.06f, 0.032f),
                            new(0.045f, 0.99f, 1.1f, 0.028f)
                        )
                        .Stretched(y: 0.45f)
                )
                .Fire(240)
                .Unshaded()
        );
        foreach (int side in Sides.Both)
        {
            // The centre repeats that of the socket carved in HeadPiece, so the two must move
            // together. The socket's radius of 0.036 is a little more than the eye's largest
            // half-size, 0.034.
            var eye = new Eye(new(0.085f * side, 1.275f, 0.945f), new(0.032f, 0.034f, 0.026f), head)
            {
                Facing = Rotation.AboutUp(24 * side),
                IrisColor = Color.Hex(0x6A4018),
                IrisDegrees = 34,
                PupilDegrees = 20,
                LidColor = Mask,
                LashColor = Mask,
            };
            pieces.AddRange(eye.Ball(new(-6 * side, -4)));
            pieces.Add(eye.UpperLid(new(22, Slant: -8 * side)));
        }
        pieces.Add(CollarPiece(body));
        figure.Add("Kangal", [.. pieces]);
        return figure.Finish();
    }

    static Piece Trunk(Joint body, Joint head, Joint tail, Joint tailTip)
    {
        // Clay binds a form to the chain that is current when it is added. The barrel, chest and
        // neck go on this chain, and the switch to the tail's chain comes after them, so that a
        // wagging tail does not drag the chest along.
        var spine = new Chain((body, 0), (head, 0.12f));
        var clay = new Clay(0.012f, spine, Fawn)
            .Add(Egg(new(0, 0.8f, 0.02f), new(0.27f, 0.25f, 0.62f)))
            .Add(Egg(new(0, 0.82f, 0.38f), new(0.26f, 0.29f, 0.3f)), 0.1f)
            .Add(Limb(new(0, 0.86f, 0.42f), 0.23f, new(0, 1.1f, 0.68f), 0.17f), 0.08f)
            .Add(
                Egg(new(0, 0.96f, 0.56f), new(0.25f, 0.2f, 0.17f))
                    .Rippled(0.012f, point => MathF.Sin(point.X * 45 + point.Y * 25)),
                0.06f
            )
            .Tint(Below(0.66f), Pale.WithAlpha(0.8f), 0.1f)
            .Tint(Egg(new(0, 0.8f, 0.55f), new(0.2f, 0.2f, 0.2f)), Pale.WithAlpha(0.6f), 0.08f)
            .On(new Chain((body, 0), (tail, 0.06f), (tailTip, 0.15f)))
            .Add(
                Strand(
                    new(0, 0.9f, -0.55f, 0.075f),
                    new(0, 1.08f, -0.72f, 0.085f),
                    new(0, 1.24f, -0.7f, 0.08f),
                    new(0, 1.28f, -0.55f, 0.06f),
                    new(0.02f, 1.22f, -0.45f, 0.035f)
                ),
                0.05f
            )
            .Tint(Ball(new(0.02f, 1.22f, -0.45f), 0.1f), Mask.WithAlpha(0.55f), 0.08f);
        return clay.Fire(2600);
    }

    static Piece Leg(Joint body, int side, bool fore)
    {
        string name = (fore ? "Fore." : "Hind.") + Sides.Letter(side);
        // Hip or shoulder, knee, ankle and sole, drawn for the +x side. The second point gives the
        // bend: the fore knee at z 0.33 lies about 0.08 behind the straight line from shoulder to
        // ankle, the hind knee at -0.3 about 0.2 ahead of its line. Straightening the points would
        // lose the folding direction.
        Vector3[] points = fore
            ? [new(0.16f, 0.74f, 0.42f), new(0.17f, 0.44f, 0.33f), new(0.16f, 0.13f, 0.4f), new(0.16f, 0, 0.47f)]
            : [new(0.16f, 0.8f, -0.44f), new(0.18f, 0.47f, -0.3f), new(0.17f, 0.2f, -0.56f), new(0.17f, 0, -0.5f)];
        // The points change sides before joints or forms use them, so nothing below needs
        // mirroring again.
        points = [.. points.Select(point => point.OnSide(side))];
        Joint upper = body.Add("Upper." + name, points[0]);
        Joint lower = upper.Add("Lower." + name, points[1]);
        Joint paw = lower.Add("Paw." + name, points[2]);
        paw.Add("Sole." + name, points[3]);
        float top = fore ? 0.16f : 0.2f;
        var clay = new Clay(0.008f, new Chain((body, 0), (upper, 0.08f), (lower, 0.06f), (paw, 0.03f)), Fawn)
            .Add(Limb(points[0] + new Vector3(0, 0.04f, 0), top, points[1], 0.075f))
            .Add(Limb(points[1], fore ? 0.082f : 0.09f, points[2], 0.058f), 0.03f)
            .Add(Limb(points[2], 0.058f, new Vector3(points[3].X, 0.06f, points[3].Z + 0.01f), 0.058f), 0.02f)
            .Add(Egg(new Vector3(points[3].X, 0.045f, points[3].Z + 0.03f), new(0.068f, 0.05f, 0.088f)), 0.03f)
            .Tint(Below(0.3f), Pale.WithAlpha(0.7f), 0.1f);
        // Three grooves part the paw into four toes. They run down its front from z +0.09 to
        // +0.12, where the paw's egg ends at about +0.118, so they cut just the surface. The
        // offsets are symmetrical and suit both sides.
        foreach (float x in (float[])[-0.035f, 0, 0.035f])
            clay.Carve(
                Limb(
                    new Vector3(points[3].X + x, 0.07f, points[3].Z + 0.09f),
                    0.006f,
                    new Vector3(points[3].X + x, 0.02f, points[3].Z + 0.12f),
                    0.006f
                ),
                0.004f
            );
        // The paw's egg reaches 0.005 under the floor (0.045 - 0.05), and that part is left out.
        return clay.Omit(Below(0)).Fire(fore ? 700 : 760);
    }

    static Piece HeadPiece(Joint head, Joint jaw, Joint muzzle)
    {
        // The order of steps sets the colours: the mask is tinted over fawn clay that is already
        // there, then In changes the colour for what follows, first the nose and then the ears and
        // jaw.
        var clay = new Clay(0.006f, head, Fawn)
            .Add(Egg(new(0, 1.23f, 0.78f), new(0.21f, 0.165f, 0.2f)))
            .Add(Egg(new(0, 1.16f, 1.0f), new(0.12f, 0.1f, 0.16f)), 0.06f)
            .Add(Egg(new(0.11f, 1.14f, 0.86f), new(0.08f, 0.09f, 0.1f)).Paired(), 0.05f)
            .Carve(Ball(new(0.085f, 1.275f, 0.945f), 0.036f).Paired(), 0.01f)
            .Tint(Ahead(0.99f), Mask.WithAlpha(1), 0.05f)
            .Tint(Ball(new(0.085f, 1.275f, 0.94f), 0.06f).Paired(), Mask.WithAlpha(0.9f), 0.04f)
            .In(Nose)
            .Add(Egg(new(0, 1.2f, 1.15f), new(0.05f, 0.035f, 0.035f)), 0.01f)
            .Carve(Ball(new(0.02f, 1.2f, 1.185f), 0.009f).Paired(), 0.004f)
            .In(Mask);
        foreach (int side in Sides.Both)
        {
            // The ear is tilted before it is put on its side, so one pair of angles serves both
            // ears.
            Form ear = Egg(new(0.2f, 1.19f, 0.77f), new(0.032f, 0.12f, 0.08f)).Turned(roll: 14, yaw: 8).OnSide(side);
            clay.Add(ear, 0.02f);
        }
        // From here on the clay follows the jaw, so the skull has to be complete by now. The
        // carved egg reaches down to 1.096 while the jaw's top is at 1.115, which leaves a
        // shallow, dark mouth floor.
        clay.On(jaw)
            .In(Mask)
            .Add(Egg(new(0, 1.07f, 0.98f), new(0.09f, 0.045f, 0.13f)), 0.02f)
            .Carve(Egg(new(0, 1.11f, 1.02f), new(0.085f, 0.014f, 0.12f)), 0.005f, Color.Hex(0x4A1618));
        return clay.Fire(1900);
    }

    static Piece CollarPiece(Joint body)
    {
        // The axis leans halfway between up and forward, close to the line of the neck in Trunk,
        // so the hoop sits square on it.
        var axis = new Vector3(0, 0.7f, 0.7f);
        var centre = new Vector3(0, 0.99f, 0.57f);
        var clay = new Clay(0.006f, body, Collar).Add(Hoop(centre, axis, 0.238f, 0.045f));
        // Ten spikes at 36 degrees make the full circle. UnitX is at right angles to the axis, so
        // the turned direction stays in the plane of the hoop.
        for (int i = 0; i < 10; i++)
        {
            Quaternion turn = Rotation.About(axis, 36 * i);
            Vector3 outward = turn * Vector3.UnitX;
            Vector3 root = centre + outward * 0.262f;
            // Steel applies to forms added from now on; the hoop keeps the leather colour. A spike
            // starts 0.262 from the centre, just outside the hoop's 0.238, and tapers to a point
            // 0.05 further out.
            clay.In(Palette.Steel).Add(Limb(root, 0.016f, root + outward * 0.05f, 0.003f));
        }
        return clay.Fire(700).Glossy();
    }
}
