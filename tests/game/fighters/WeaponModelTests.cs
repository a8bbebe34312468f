/*
 * Checks the data and motion behind the weapons: the tool table and loot order, moving gun parts
 * and the hand that rides on them, the magazine during a reload, signature gear, and the curves of
 * an attack. Most tests build a small hierarchy of scene objects by name, bind or apply a
 * component, and compare local positions with worked numbers. The host is created for each test
 * and disposed after it, and only the slipper test steps it.
 */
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
        // A null Name marks the two entries that have no weapon of their own in the table.
        Assert.Equal([Signature, Looted], tools.Where(tool => ArmoryWeapon.Of(tool).Name is null));
        Assert.Equal([Rifle, Launcher, Carbine, .. shotguns], tools.Where(tool => ArmoryWeapon.Of(tool).Shouldered));
        Assert.Equal(
            [Rifle, Launcher, Blaster, Carbine, Slipper, Sapan, .. shotguns],
            tools.Where(tool => !ArmoryWeapon.Of(tool).Melee)
        );
        // Seventeen deals must match this list, so IsTool has to hold for exactly 14 tools; deals
        // 14 and 15 are the scopes and deal 16 is Dirgen. A new tool shifts all three and the
        // count of 17.
        Assert.Equal(
            [.. tools.Where(RuralArmory.IsTool), Durbun, Durbun, Dirgen],
            Enumerable.Range(0, 17).Select(RuralArmory.LootAt)
        );
    }

    /// <summary>
    /// At half reload the hinge is turned 38 degrees. The hand point lies 0.3 beyond the hinge at
    /// 0.1, so it moves to Y -0.3 sin 38 = -0.1847 and Z 0.1 + 0.3 cos 38 = 0.3364. The slide moves
    /// straight back instead, by 0.05 at half reload and by 0.105 at phase 0.685, and is home again
    /// at phase 0.93. The phase leaves a hinge alone.
    /// </summary>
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
        // The suffix shows that parts are matched by the start of their name.
        new SceneObject(part + ".001", template.Transform).Transform.LocalPosition = new Vector3(0, 0, 0.1f);
        template.Add<WorkshopArmoryWeapon>().BindRuralParts(template);
        // Binding is done on the template and not repeated, so the copy has to bring working parts
        // along. Its odd pose and scale must not show in the result, which is in the gun's own
        // frame.
        var gun = template.Copy(new Vector3(3, 1, 2), Rotation.Euler(20, 70, 10)).Get<WorkshopArmoryWeapon>()!;
        gun.Transform.LocalScale = new Vector3(0.68f);

        gun.AnimateRuralParts(reload, phase);

        Assert.Equal(0, Vector3.Distance(new(0, y, z), gun.ForeEndContact(new(0, 0, 0.4f))), 0.001f);
    }

    [Fact]
    public void With_both_a_hinge_and_slides_the_last_slide_works_and_the_hand_rides_on_it()
    {
        var gun = new SceneObject("Gun");
        var hinge = new SceneObject("ReloadHinge", gun.Transform).Transform;
        var first = new SceneObject("PumpSlide", gun.Transform).Transform;
        var last = new SceneObject("PumpSlide.Grip", gun.Transform).Transform;
        // All three parts start at the same place, so any difference afterwards comes from the
        // animation.
        hinge.LocalPosition = first.LocalPosition = last.LocalPosition = new Vector3(0, 0.02f, 0.3f);
        var weapon = gun.Add<WorkshopArmoryWeapon>();
        weapon.BindRuralParts(gun);

        weapon.AnimateRuralParts(reload: 0.5f, phase: 0);

        Assert.Equal(38, Rotation.Angle(Quaternion.Identity, hinge.LocalRotation), 0.01f);
        Assert.Equal(new Vector3(0, 0.02f, 0.3f), first.LocalPosition);
        Assert.Equal(0.25f, last.LocalPosition.Z, 0.0001f);
        // The contact point moves back by the slide's 0.05 and is not swung by the hinge, though
        // the hinge turns too.
        Assert.Equal(0, Vector3.Distance(new(0.01f, 0, 0.35f), weapon.ForeEndContact(new(0.01f, 0, 0.4f))), 0.0001f);
    }

    /// <summary>
    /// Hidden from 0.46 to 0.55 with both ends included. The drop of 0.2 holds on either side as
    /// well, so the magazine neither vanishes nor returns at its resting place.
    /// </summary>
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

        // Gear is told apart by name, and a missing name throws, because a null would otherwise
        // count as one more distinct value. The 16 has to change with the roster.
        Assert.Equal(
            16,
            profiles
                .DistinctBy(profile => profile.Gear.Name ?? throw new InvalidOperationException(profile.Name))
                .Count()
        );
        // Shepherd gear is left out of the shape check. For the rest the clearance points start
        // 0.14 behind the origin and reach to within 0.09 of the muzzle.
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

        // Once the shared material is destroyed, the next slipper must get a living one and not
        // the dead reference.
        first.Destroy();
        host.Step(0.02f);
        Assert.True(Paint().Exists());
    }

    /// <summary>
    /// Load peaks at 0.31 and effort at 0.62, and between them one fades as the other grows, as at
    /// 0.47. Both ends are fully at rest, yet the focus is handed back unchanged even there.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1, 0, 0, 0)]
    [InlineData(0.31f, 1, 0, 1)]
    [InlineData(0.62f, 0, 1, 1)]
    [InlineData(0.47f, 0.1431f, 0.53f, 1)]
    public void A_swing_winds_up_strikes_and_lets_go_of_its_target(
        float progress,
        float load,
        float effort,
        float attention
    )
    {
        var focus = new Vector2(0.3f, -0.2f);

        var motion = WorkshopAttackMotion.Sample(progress, focus);

        Assert.Equal(load, motion.Load, 0.001f);
        Assert.Equal(effort, motion.Effort, 0.001f);
        Assert.Equal(attention, motion.Attention, 0.001f);
        Assert.Equal(focus, motion.Focus);
    }

    [Fact]
    public void Thrusts_land_first_overhead_blows_last_and_every_other_tool_between()
    {
        ArmoryTool[] thrusts = [Dirgen, Yaba];
        ArmoryTool[] overhead = [RollingPin, Kurek, Kazma, Keser, Cekic, IngilizAnahtari];

        // Going through the whole enum makes a new tool expect 0.47 unless it is listed above.
        // That is the earliest phase; thrusts follow at 0.51 and overhead blows at 0.57.
        foreach (var tool in Enum.GetValues<ArmoryTool>())
        {
            float expected =
                thrusts.Contains(tool) ? 0.51f
                : overhead.Contains(tool) ? 0.57f
                : 0.47f;
            Assert.True(expected == WorkshopAttackMotion.ImpactPhase(tool), tool.ToString());
        }
    }

    /// <summary>
    /// The numbers fit offset divided by depth: 0.5 up at 2 ahead gives 0.25. Sideways stops at
    /// 0.86 and up or down at 0.66, so 10 over 10 gives 0.86 and not 1. Close by the divisor is
    /// 0.56 rather than the true depth, hence 0.3 gives 0.5357.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.01f, 0, 0)] // Level with the head.
    [InlineData(0, 0, -3, 0, 0)] // Behind it.
    [InlineData(10, 0, 10, 0.86f, 0)]
    [InlineData(0, 0.5f, 2, 0, 0.25f)]
    [InlineData(0.3f, 0, 0.3f, 0.5357f, 0)] // Close by, the look does not swing round so far.
    [InlineData(0, -5, 1, 0, -0.66f)]
    public void The_look_toward_a_target_is_measured_from_the_head_in_the_body_s_frame(
        float x,
        float y,
        float z,
        float sideways,
        float up
    )
    {
        var root = new SceneObject("Root").Transform;
        root.Place(new Vector3(1, 0, 2), Rotation.AboutUp(90));
        var head = new SceneObject("Head", root).Transform;
        head.LocalPosition = new Vector3(0.05f, 1.6f, 0.1f);

        // The offset is given in the body's frame and added to the head's world position, so the
        // turned root and the shifted head must cancel out.
        var focus = WorkshopAttackMotion.FocusOn(root, head, head.Position + root.ToWorldDirection(new(x, y, z)));

        Assert.Equal(sideways, focus.X, 0.001f);
        Assert.Equal(up, focus.Y, 0.001f);
    }
}
