namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryPose
{
    /// <summary>One frame's work of putting a tool where it belongs, in reach of both hands and clear of the body.</summary>
    ref partial struct Wielding(
        WorkshopArmoryPose pose,
        WorkshopArmoryWeapon weapon,
        ArmoryTool slot,
        ArmoryWeapon stats,
        WorkshopRosterModel? roster
    )
    {
        const float ReloadBegun = 0.01f;

        /// <summary>The weight of the aim at the target; 0 for anything but a shotgun.</summary>
        float aimBlend;

        /// <summary>How far a shotgun is shouldered.</summary>
        float shoulderBlend;

        float effort;

        /// <summary>How far a thrust or an overhead blow has taken over the pose.</summary>
        float strike;

        /// <summary>How far striking, aiming and reloading have stilled the sway of the gait.</summary>
        float tension;

        float reloadWave;
        float bodyScale;
        float shoulderHeight;
        bool supportHand;
        WorkshopGripReach reach;
        WorkshopGripTargets grips;

        public required float Phase { get; init; }
        public required float Aim { get; init; }
        public required float Recoil { get; init; }
        public required float Reload { get; init; }
        public required float Pitch { get; init; }
        public required float SawSide { get; init; }
        public required float Carry { get; init; }
        public required float Sprint { get; init; }
        public required float Crawl { get; init; }
        public required bool Airborne { get; init; }
        public required bool GroundFeet { get; init; }
        public required Vector3? RifleTarget { get; init; }
        public required bool Shot { get; init; }

        readonly Transform Body => pose.body;
        readonly Transform Item => weapon.Transform;
        readonly Build Build => pose.build;

        readonly bool IsStaff => slot == ArmoryTool.Signature && stats.Name == WorkshopSignature.ShepherdStaff;
        readonly bool IsHandheld => slot is ArmoryTool.Knife or ArmoryTool.Signature or ArmoryTool.RollingPin;
        readonly bool IsRuralMelee => RuralArmory.IsTool(slot) && stats.Melee;
        readonly bool IsShaft => RuralArmory.IsLongMelee(slot);
        readonly bool IsShotgun => RuralArmory.IsRifle(slot);
        readonly bool IsSaw => slot == ArmoryTool.Saw;
        readonly bool IsSling => slot == ArmoryTool.Sapan;
        readonly bool IsSlipper => slot == ArmoryTool.Slipper;
        readonly bool IsLauncher => slot == ArmoryTool.Launcher;
        readonly bool HasMagazine => weapon.Magazine is not null;

        readonly bool CompactCarry => roster is { IsBulky: true };
        readonly bool CalibratedHands => roster is { HasCalibratedHands: true };

        /// <summary>The share of its size that a two-handed village tool loses in this character's hands.</summary>
        readonly float ToolShrink => 1 - (roster?.RuralToolScale ?? 1);

        /// <summary>A bulky character swings the gun across its belly to get at the magazine.</summary>
        readonly float MagazineReload => CompactCarry && HasMagazine ? reloadWave : 0;

        readonly float CarbineRaise => CompactCarry && slot == ArmoryTool.Carbine ? 0.046f : 0;

        public void Run()
        {
            ReadAction();
            SizeTool();
            TwistChest();
            PutTool(FinalHold());
            FindGrips();

            var reached = grips;
            ReachRight();
            if (supportHand)
                ReachLeft();
            else
                SwingFreeHand();

            Fit();
            if (HasMoved(reached.RightPoint, grips.RightPoint))
                ReachRight();
            if (supportHand && HasMoved(reached.LeftPoint, grips.LeftPoint))
                ReachLeft();
            CurlFingers();
            pose.Grips = grips;
        }

        void ReadAction()
        {
            bool heavyBlow = RuralArmory.IsThrust(slot) || RuralArmory.IsOverhead(slot);
            effort = WorkshopAttackMotion.Sample(Phase, Vector2.Zero).Effort;
            strike = heavyBlow ? Window(0, 0.23f) * (1 - Window(0.65f, 1)) : 0;
            reloadWave = MathF.Sin(MathF.PI * Reload);
            tension = Scalar.SmoothStep(MathF.Max(effort, strike) + Aim + reloadWave + 0.65f * Recoil);

            if (IsShotgun)
                shoulderBlend = Scalar.SmoothStep(Aim) * (1 - 0.76f * reloadWave);
            if (IsShotgun && Reload <= ReloadBegun && RifleTarget is not null)
                aimBlend = Shot ? 1 : Scalar.SmoothStep(Aim);

            supportHand = stats.TwoHanded || (Reload > ReloadBegun && HasMagazine);
            pose.FreeHandWeight = supportHand ? 0 : 1 - Crawl;
            reach = roster?.GripReach ?? default;
            bodyScale = Body.WorldScale.Y;
            shoulderHeight = Build.ShoulderHeight + pose.Lift;
            strideSwing = pose.StrideSwing;
        }

        readonly float Window(float start, float end) => WorkshopAttackMotion.Ease(start, end, Phase);
    }
}
