/*
 * Checks the character models against what the rigs need of them: bone names, triangle counts,
 * resting heights and the reach of the hands. The roster's tests dress an ArmedFigure in a member
 * and pose it, while the dog's test measures its template directly. Each test has its own
 * ScriptedGame, with ground added, which is disposed afterwards.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

/// <summary>What the roster's own models and the shepherd's dog must bring for the rigs that wear them.</summary>
public sealed class CastModelTests : IDisposable
{
    /// <summary>
    /// Sixteen names: four on the midline and six limb bones, each with a left and a right.
    /// </summary>
    static readonly string[] RequiredBones =
    [
        "Pelvis",
        "Spine",
        "Chest",
        "Head",
        .. new[] { "UpperArm", "Forearm", "Hand", "Thigh", "Shin", "Foot" }.SelectMany(bone =>
            new[] { bone + ".L", bone + ".R" }
        ),
    ];

    readonly ScriptedGame game = ScriptedGame.Start(ArmedFigure.AddGround);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("coban-ahmet", "Kepenek.L Kepenek.R")]
    [InlineData("traktorcu-saban", "Jaw SeatCushion")]
    [InlineData("kebapci-fiko", "Jaw Flatbread")]
    [InlineData("kaportaci-neco", "ShopRag SuctionTool")]
    [InlineData("mahalle-serserisi-cino", "BikeBell")]
    [InlineData("ev-hanimi-muruvvet", "LaundryBasket")]
    [InlineData("fikriye-teyze", "ScarfTail WateringCan")]
    [InlineData("hacer-nine", "Stool")]
    [InlineData("kutuk-ayi", "Brow.L Brow.R")]
    [InlineData("kuyruklu-tilki", "Mirror TailBase TailTip")]
    [InlineData("camur-domuz", "TailBase TailTip")]
    [InlineData("tunelci-porsuk", "Lantern")]
    [InlineData("kozalak-sincap", "PineconeBag TailBase TailTip")]
    [InlineData("citirti-kirpi", "Eye.L Eye.R")]
    [InlineData("bekci-baykus", "Clock")]
    [InlineData("deli-kangal", "TailBase TailTip")]
    public void A_roster_model_stands_on_its_soles_and_is_worn_without_a_warning(string slug, string accessories)
    {
        var template = Resources.Model($"RevezedovRoster/{slug}/{slug}")!;
        var names = template.Transform.Tree().Select(node => node.Name).ToList();
        var skins = template.FindAllBelow<SkinnedMeshRenderer>(includeInactive: true);

        Assert.Equal(slug, template.Name);
        // Single fails on a doubled name as well as on a missing one; a lookup by name could hide
        // the double.
        Assert.All(RequiredBones.Concat(accessories.Split(' ')), bone => Assert.Single(names, name => name == bone));
        // The limits hold for all skins together, and the far meshes get a sixth of the near ones:
        // 1000 to 1500 against 6000 to 9000.
        Assert.InRange(skins.Sum(skin => skin.Mesh!.TriangleCount), 6000, 9000);
        Assert.InRange(skins.Sum(skin => skin.Mesh!.Far!.TriangleCount), 1000, 1500);
        // The lowest point of all skins must lie at height zero, or the figure would float or
        // sink.
        Assert.Equal(0, skins.SelectMany(skin => skin.Mesh!.Positions).Min(point => point.Y), 0.01f);

        // An incomplete skeleton is looked for in the log, so the figure is dressed, posed and
        // stepped before the log is read.
        var figure = new ArmedFigure(CastMember.Named(slug)).Strike(new(ArmoryTool.Fists) { Speed = Act.WalkSpeed });
        game.Step();

        Assert.DoesNotContain(game.Log, entry => entry.Message.Contains("iskeleti eksik", StringComparison.Ordinal));
        Poses.AssertFinite(figure.Root);
    }

    [Theory]
    [InlineData("coban-ahmet")]
    [InlineData("traktorcu-saban")]
    [InlineData("kebapci-fiko")]
    [InlineData("kaportaci-neco")]
    [InlineData("mahalle-serserisi-cino")]
    [InlineData("ev-hanimi-muruvvet")]
    [InlineData("fikriye-teyze")]
    [InlineData("hacer-nine")]
    [InlineData("kuyruklu-tilki")]
    [InlineData("camur-domuz")]
    [InlineData("tunelci-porsuk")]
    [InlineData("kozalak-sincap")]
    [InlineData("citirti-kirpi")]
    [InlineData("deli-kangal")]
    [InlineData("kutuk-ayi")]
    [InlineData("bekci-baykus")]
    public void Every_hand_reaches_both_grips_of_a_fork_with_its_palm(string slug)
    {
        var figure = new ArmedFigure(CastMember.Named(slug));
        var grips = figure.Strike(Act.Readying(ArmoryTool.Dirgen)).Pose.Grips;

        foreach (var (side, grip) in new[] { ("L", grips.LeftPoint), ("R", grips.RightPoint) })
        {
            // The palm is known in the wrist's frame, so it is carried through the posed hand
            // before it is compared with the grip in the world.
            var palm = Bone(figure, "Hand." + side).ToWorldPoint(PalmOf(figure, side, slug));
            Assert.InRange(Vector3.Distance(palm, grip), 0, 0.04f);
        }
    }

    /// <summary>The middle of the palm in the wrist's frame: from the knuckles, and for a paw from its spread and thumb.</summary>
    static Vector3 PalmOf(ArmedFigure figure, string side, string slug)
    {
        // Relative to the bone's parent, so the first finger joints must hang straight from the
        // hand for this to be in the wrist's frame.
        Vector3 Local(string finger) => Bone(figure, $"{finger}.{side}").LocalPosition;
        var knuckle = Local("Middle.01");
        float reach = knuckle.Length();
        // This palm lies on the line to the knuckle, with no offset to either side.
        if (slug == "bekci-baykus")
            return 0.71f * knuckle;
        // With a reach of 0.1, the palm lies 0.07 towards the knuckle and 0.032 forward.
        if (slug != "kutuk-ayi")
            return 0.7f * knuckle + Vector3.Forward * (0.32f * reach);

        var spread = Local("Index.01") - Local("Little.01");
        // Takes away the part of the spread that runs along the knuckle, leaving the width across
        // the paw. A knuckle of (0, 0.1, 0) and a spread of (0.06, 0.02, 0) leave (0.06, 0, 0).
        spread -= knuckle * (Vector3.Dot(spread, knuckle) / (reach * reach));
        // The cross product may point out of either face of the paw; the thumb's side decides
        // which one counts as the palm.
        var normal = Vector3.Normalize(Vector3.Cross(knuckle, spread));
        var thumb = Bone(figure, "Hand." + side).ToLocalPoint(Bone(figure, $"Thumb.03.{side}").Position);
        // The smaller of reach and width sets the depth: 0.1 and 0.06 give 0.0192.
        return 0.7f * knuckle
            + normal * MathF.Sign(Vector3.Dot(normal, thumb)) * (0.32f * MathF.Min(reach, spread.Length()));
    }

    /// <summary>
    /// Searches below the character model only. A bone that is not there comes back as null and
    /// fails at the caller.
    /// </summary>
    static Transform Bone(ArmedFigure figure, string name) =>
        figure.Root.Tree().First(node => node.Name.EndsWith("Karakter modeli", StringComparison.Ordinal)).Find(name)!;

    [Fact]
    public void The_dog_stands_a_unit_high_on_legs_that_rest_bent()
    {
        var template = Resources.Model("RevezedovRoster/ahmet-kangali/ahmet-kangali")!;
        var model = template.Transform;
        Vector3 At(string bone) => model.Find(bone)!.Position;

        Assert.Single(template.FindAllBelow<SkinnedMeshRenderer>(includeInactive: true));
        Assert.NotNull(WorkshopShepherdDog.Create(new SceneObject("Arena").Transform, template));
        // The number is the sign of the knee's bend along Z: negative for the forelegs, positive
        // for the hind legs.
        foreach (var (leg, folds) in new[] { ("Fore.L", -1), ("Fore.R", -1), ("Hind.L", 1), ("Hind.R", 1) })
        {
            Assert.Same(model.Find("Paw." + leg), model.Find("Sole." + leg)!.Parent);
            Assert.Equal(0, At("Sole." + leg).Y, 0.01f);
            var (hip, knee, ankle) = (At("Upper." + leg), At("Lower." + leg), At("Paw." + leg));
            // What remains is how far the knee stands off the straight line from hip to ankle. A
            // hip at height 0.6, an ankle at 0 below it and a knee at 0.3, set 0.05 along Z, give
            // (0, 0, 0.05), enough for a hind leg.
            var bend = (knee - hip).OnPlane(ankle - hip);
            Assert.True(bend.Z * folds > 0.04f, $"The {leg} knee rests bent by {bend}.");
        }
        Assert.InRange(At("Body").Y, 0.75f, 1);
    }
}
