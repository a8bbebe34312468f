using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

/// <summary>What the roster's own models and the shepherd's dog must bring for the rigs that wear them.</summary>
public sealed class CastModelTests : IDisposable
{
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
    public void A_roster_model_is_worn_without_a_warning_and_walks_on_its_soles(string slug, string accessories)
    {
        var template = Resources.Model($"RevezedovRoster/{slug}/{slug}")!;
        var names = template.Transform.Tree().Select(node => node.Name).ToList();
        var skins = template.FindAllBelow<SkinnedMeshRenderer>(includeInactive: true);

        Assert.Equal(slug, template.Name);
        Assert.All(RequiredBones.Concat(accessories.Split(' ')), bone => Assert.Single(names, name => name == bone));
        Assert.InRange(skins.Sum(skin => skin.Mesh!.TriangleCount), 6000, 15_000);
        Assert.InRange(skins.Sum(skin => skin.Mesh!.Far!.TriangleCount), 1000, 1500);

        var figure = new ArmedFigure(CastMember.Named(slug)).Strike(new(ArmoryTool.Fists) { Speed = Act.WalkSpeed });
        game.Step();

        Assert.DoesNotContain(game.Log, entry => entry.Message.Contains("iskeleti eksik", StringComparison.Ordinal));
        Poses.AssertFinite(figure.Root);
    }

    [Fact]
    public void The_dog_stands_a_unit_high_on_legs_that_rest_bent()
    {
        var template = Resources.Model("RevezedovRoster/ahmet-kangali/ahmet-kangali")!;
        var model = template.Transform;
        Vector3 At(string bone) => model.Find(bone)!.Position;

        Assert.Single(template.FindAllBelow<SkinnedMeshRenderer>(includeInactive: true));
        Assert.NotNull(WorkshopShepherdDog.Create(new SceneObject("Arena").Transform, template));
        foreach (var (leg, folds) in new[] { ("Fore.L", -1), ("Fore.R", -1), ("Hind.L", 1), ("Hind.R", 1) })
        {
            Assert.Same(model.Find("Paw." + leg), model.Find("Sole." + leg)!.Parent);
            Assert.Equal(0, At("Sole." + leg).Y, 0.01f);
            var (hip, knee, ankle) = (At("Upper." + leg), At("Lower." + leg), At("Paw." + leg));
            var bend = (knee - hip).OnPlane(ankle - hip);
            Assert.True(bend.Z * folds > 0.04f, $"The {leg} knee rests bent by {bend}.");
        }
        Assert.InRange(At("Body").Y, 0.75f, 1);
    }
}
