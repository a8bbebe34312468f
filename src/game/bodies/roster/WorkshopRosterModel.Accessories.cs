/*
 * Swings the props that hang from some characters, such as a lantern or a scarf tail, while they
 * walk. The mesh names decide which hinge bones are bound and by how many degrees each may turn.
 * SwayAccessories then turns those bones by a sine of the clock, scaled by swayStrength, which
 * carries over from frame to frame so that the swing builds up and dies down gradually.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopRosterModel
{
    const float FullSwaySpeed = 2.65f;
    const float SwayChangePerSecond = 6;
    const float SwayRadiansPerSecond = 6.5f;

    float swayStrength;

    /// <summary>
    /// Two meshes can hang from one bone, as Muruvvet.File and Muruvvet.Legen do, so duplicates are
    /// dropped and the bone is turned once. Hinges whose bone the skeleton lacks are left out.
    /// </summary>
    static PoseBone[] FindRigidAccessories(
        Transform owner,
        Renderer[] renderers,
        Dictionary<string, Transform> bones
    ) =>
        [
            .. renderers
                .SelectMany(renderer => HingesOf(renderer.Name))
                .Where(hinge => bones.ContainsKey(hinge.Bone))
                .DistinctBy(hinge => hinge.Bone)
                .Select(hinge => new PoseBone(owner, bones[hinge.Bone], amount: hinge.Degrees)),
        ];

    /// <summary>The bones that a mesh of this name hangs from, and how far they swing.</summary>
    static (string Bone, float Degrees)[] HingesOf(string mesh) =>
        mesh switch
        {
            _ when mesh.StartsWith("Stool.", StringComparison.Ordinal) => [("Stool", 4)],
            _ when mesh.StartsWith("WateringCan.", StringComparison.Ordinal) => [("WateringCan", 8)],
            "Keçe kepenek" => [("Kepenek.L", 6), ("Kepenek.R", -6)],
            "Muruvvet.File" or "Muruvvet.Legen" => [("LaundryBasket", 4)],
            "Neco.Shop_Rag" => [("ShopRag", 8)],
            "Neco.Dent_Puller" => [("SuctionTool", 6)],
            "Badger.Lantern" => [("Lantern", 8)],
            "Fiko.Flatbread" => [("Flatbread", 5)],
            "Owl.AlarmClock" => [("Clock", 6)],
            "Cino.Bell_Charm" => [("BikeBell", 6)],
            "Fikriye.Headscarf" => [("ScarfTail", 8)],
            "Fox.BicycleMirror" => [("Mirror", 4)],
            "Squirrel.PackTrim" or "Squirrel.PineconeBag" => [("PineconeBag", 6)],
            "Saban.Seat_Cushion_Harness" => [("SeatCushion", 4)],
            _ => [],
        };

    void SwayAccessories(bool alive, float speed, float clock)
    {
        float goal = Scalar.Clamp01(speed / FullSwaySpeed);
        // At 6 a second the full swing takes a sixth of a second to build up. A dead character's
        // strength drops to 0 at once, and the loop below then turns by nothing.
        swayStrength = alive ? Scalar.MoveToward(swayStrength, goal, SwayChangePerSecond * Time.Delta) : 0;
        foreach (var accessory in accessories)
            accessory.Rotate(owner.Right, MathF.Sin(SwayRadiansPerSecond * clock) * swayStrength);
    }
}
