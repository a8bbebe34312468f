namespace Velmora.Art;

/// <summary>Puts a settler together on the human rig, and rests it as the rig that drives it.</summary>
public sealed record Settler(string Slug, Physique Physique, HandStyle Hands, Shoe Shoe, Mug Mug)
{
    /// <summary>The body from the seat to the collar, with the legs and sleeves.</summary>
    public required Func<Biped, Piece> Torso { get; init; }
    public required Func<Arm, Piece> Forearm { get; init; }

    /// <summary>Hair, hats, gear: whatever else the character wears, given the jaw when the face has one.</summary>
    public Action<Figure, Biped, Joint?> Dress { get; init; } = (_, _, _) => { };

    /// <summary>Fitted to the budget of a character who is not a leader.</summary>
    public ModelData Build() => NearBudget.Fit(RosterBudget.NearTriangles, Assemble);

    ModelData Assemble()
    {
        var figure = new Figure(Slug);
        var biped = new Biped(figure, Physique, BoneNames.Human);
        figure.Add(
            "Body",
            [
                Torso(biped),
                .. biped.Arms.Select(Forearm),
                .. biped.Arms.Select(arm => new Hand(arm, Hands).Piece),
                .. biped.Legs.Select(leg => Shoe.On(leg, Hands.Skin)),
            ]
        );
        Joint? jaw = Mug.AddTo(figure, biped);
        Dress(figure, biped, jaw);
        ModelData model = figure.Finish();
        biped.RestAsHuman();
        return model;
    }
}
