using Velmora.Workshop;
using static Velmora.Workshop.ArmoryTool;

namespace Velmora.Tests;

public sealed class WeaponModelTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_table_lines_up_with_the_tools_and_loot_deals_each_once_before_two_scopes()
    {
        var tools = Enum.GetValues<ArmoryTool>();
        ArmoryTool[] shotguns = [TekKirma, SuperPoze, Otomatik8, Pompali8];

        Assert.Equal(tools.Length, ArmoryWeapon.All.Length);
        Assert.Equal([Signature, Looted], tools.Where(tool => ArmoryWeapon.Of(tool).Name is null));
        Assert.Equal([Rifle, Launcher, Carbine, .. shotguns], tools.Where(tool => ArmoryWeapon.Of(tool).Shouldered));
        Assert.Equal(
            [Rifle, Launcher, Blaster, Carbine, Slipper, Sapan, .. shotguns],
            tools.Where(tool => !ArmoryWeapon.Of(tool).Melee)
        );
        Assert.Equal(
            [.. tools.Where(RuralArmory.IsTool), Durbun, Durbun, Dirgen],
            Enumerable.Range(0, 17).Select(RuralArmory.LootAt)
        );
    }

    [Theory]
    [InlineData("ReloadHinge", 0.5f, 0, -0.1847f, 0.3364f)]
    [InlineData("ReloadHinge", 0, 0.685f, 0, 0.4f)]
    [InlineData("PumpSlide", 0.5f, 0, 0, 0.35f)]
    [InlineData("PumpSlide", 0, 0.685f, 0, 0.295f)]
    [InlineData("PumpSlide", 0, 0.93f, 0, 0.4f)]
    public void The_support_hand_rides_on_the_moving_part_of_a_copied_gun(
        string part,
        float reload,
        float phase,
        float y,
        float z
    )
    {
        var template = new SceneObject("Gun");
        new SceneObject(part + ".001", template.Transform).Transform.LocalPosition = new Vector3(0, 0, 0.1f);
        template.Add<WorkshopArmoryWeapon>().BindRuralParts(template);
        var gun = template.Copy(new Vector3(3, 1, 2), Rotation.Euler(20, 70, 10)).Get<WorkshopArmoryWeapon>()!;
        gun.Transform.LocalScale = new Vector3(0.68f);

        gun.AnimateRuralParts(reload, phase);

        Assert.Equal(0, Vector3.Distance(new(0, y, z), gun.ForeEndContact(new(0, 0, 0.4f))), 0.001f);
    }

    [Theory]
    [InlineData(0.4599f, true)]
    [InlineData(0.46f, false)]
    [InlineData(0.55f, false)]
    [InlineData(0.5501f, true)]
    public void The_magazine_is_gone_in_the_middle_of_a_reload(float reload, bool shown)
    {
        var root = new SceneObject("Gun");
        var magazine = new SceneObject("Magazine", root.Transform);

        root.Add<WorkshopArmoryWeapon>(gun => gun.magazine = magazine.Transform).Apply(0, reload);

        Assert.Equal(shown, magazine.Active);
        Assert.Equal(-0.2f, magazine.Transform.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void Every_roster_character_has_its_own_gear_whose_model_ends_at_its_tip()
    {
        var owner = new SceneObject("Owner").Transform;
        var profiles = Lab
            .CastMember.Roster.Select(member => WorkshopSignature.Resolve(member.Name, member.Human))
            .ToArray();

        Assert.Equal(
            16,
            profiles
                .DistinctBy(profile => profile.Gear.Name ?? throw new InvalidOperationException(profile.Name))
                .Count()
        );
        foreach (var profile in profiles.Where(profile => profile.Style != SignatureStyle.Shepherd))
        {
            var bulk = WorkshopSignatureEquipment.Create(owner, profile).GripClearancePoints;
            Assert.InRange(bulk.Length, 10, 35);
            Assert.Equal(-0.14f, bulk[0].Z, 0.001f);
            Assert.Equal(profile.Gear.Muzzle.Z, bulk.Max(point => point.Z), 0.09f);
        }
    }

    [Fact]
    public void Thrown_slippers_share_their_paint_until_somebody_destroys_it()
    {
        static Material Paint() =>
            WorkshopSignatureEquipment.CreateSlipperVisual(null, Color.White).FindBelow<Renderer>()!.Material!;

        var first = Paint();
        Assert.Same(first, Paint());

        first.Destroy();
        host.Step(0.02f);
        Assert.True(Paint().Exists());
    }
}
