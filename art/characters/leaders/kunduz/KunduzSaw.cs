namespace Velmora.Art;

/// <summary>The workshop's saw as one skinned mesh in Kunduz's paws, with a joint for each part that moves.</summary>
static class KunduzSaw
{
    static readonly (string Part, string Axle, string Joint)[] Hinges =
    [
        ("Disc", "Axle", "SawBlade"),
        ("Guard", "Axle", "SawGuard"),
        ("Trigger", "TriggerAxle", "SawTrigger"),
    ];

    /// <summary>Returns the joint that carries the whole saw, lying where it is held at rest.</summary>
    public static Joint AddTo(Figure figure)
    {
        ModelNode model = PowerSaws.WorkshopSaw();
        model.Position = Kunduz.RightGrip;
        Joint saw = figure.Root.Add("Saw", Kunduz.RightGrip);
        Dictionary<string, Joint> joints = [];
        foreach ((string part, string axle, string joint) in Hinges)
        {
            joints[part] = saw.Add(joint, model.Find(part)!.ModelPosition);
            saw.Add($"{joint}Axis", model.Find(axle)!.ModelPosition);
        }
        IEnumerable<Piece> pieces = model
            .Tree()
            .Where(part => part.Mesh is not null)
            .SelectMany(part =>
                Piece
                    .Of(part.Mesh!, joints.GetValueOrDefault(part.Name, saw))
                    .Select(piece => piece.Displaced(_ => part.ModelPosition).Unshaded())
            );
        figure.Add("RodinSaw", [.. pieces]);
        return saw;
    }
}
