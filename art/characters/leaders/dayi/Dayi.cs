namespace Velmora.Art;

/// <summary>The settlers' leader, a stout cook, with his knife, its swing and the things for his tea.</summary>
public sealed class Dayi : IRecipe
{
    static readonly Physique Physique = new()
    {
        Pelvis = new(0, 0.78f, 0),
        Spine = new(0, 0.93f, 0),
        Chest = new(0, 1.08f, 0),
        Neck = new(0, 1.27f, 0),
        Head = new(0, 1.36f, 0.01f),
        Shoulder = new(0.295f, 1.2f, 0.045f),
        UpperArm = 0.3f,
        Forearm = 0.3f,
        Hip = new(0.14f, 0.74f, 0),
        Knee = new(0.15f, 0.42f, 0.035f),
        Ankle = new(0.155f, 0.11f, 0),
        Toe = new(0.17f, 0.035f, 0.15f),
    };

    public void Offer(Catalogue catalogue) => catalogue.Model("Leaders/Dayi", Build);

    public static ModelData Build()
    {
        var figure = new Figure("Dayi");
        var biped = new Biped(figure, Physique, BoneNames.Human);
        Hand[] hands = [.. biped.Arms.Select(arm => new Hand(arm, DayiBody.Hands))];
        figure.Add(
            "Body",
            [
                DayiBody.Torso(biped),
                .. biped.Arms.Select(DayiBody.Forearm),
                .. hands.Select(hand => hand.Piece),
                .. biped.Legs.Select(DayiBody.Shoe),
            ]
        );
        figure.Add("Apron", new DayiApron(biped).Skirt()).Shape("Squat", DayiApron.Squat);
        DayiHead.AddTo(figure, biped);

        // The game finds the right hand's grip along that bone's +x, not its +z.
        biped.Arms[1].Wrist.TurnAxes(Rotation.AboutUp(-90));
        ModelData model = figure.Finish();
        DayiKnife.Equip(biped);
        TeaThings.AddTo(model.Root);
        model.Clips.Add(Still("OpenHand", hands[1].Joints));
        hands[1].Close();

        // The game adds too little to close a flat left hand on a shaft.
        hands[0].Close(0.45f);
        biped.RestAsHuman();
        model.Clips.Add(DayiSwing.Record(biped));
        return model;
    }

    static ClipData Still(string name, IEnumerable<Joint> joints) =>
        new(
            name,
            [.. joints.Select(joint => new ClipTrackData(joint.Node, [0]) { Rotations = [joint.Node.Rotation] })]
        );
}
