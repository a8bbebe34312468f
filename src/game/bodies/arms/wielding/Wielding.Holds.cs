/*
 * Gives each family of tools its hold for the present moment, in the body's frame and before gait,
 * reach or crawl are added. FamilyHold picks one by testing the families in order: thrusting and
 * overhead tools come before the general rural melee test, and GunCarry takes what is left. Blows
 * are built from Window values that rise over parts of the strike, blended so that each ends where
 * it began. Some holds also turn the spine or head, so asking for a hold is not a plain read and
 * should happen once for each pose.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryPose
{
    /// <summary>How a family of tools is held at one moment, in the body's frame.</summary>
    /// <param name="Position">The point that the tool hangs from.</param>
    /// <param name="Turn">The tool's rotation.</param>
    /// <param name="Handle">From that point to the grip, before the turn: a shouldered gun hangs from its butt.</param>
    record struct Hold(Vector3 Position, Quaternion Turn, Vector3 Handle = default);

    ref partial struct Wielding
    {
        /// <summary>A family's motion also throws the chest and head into it.</summary>
        readonly Hold FamilyHold() =>
            IsStaff ? StaffSweep()
            : RuralArmory.IsThrust(slot) ? Thrust()
            : RuralArmory.IsOverhead(slot) ? OverheadBlow()
            : IsRuralMelee ? SideCut()
            : IsHandheld ? ShoulderSlash()
            : IsSling ? SlingDraw()
            : IsSlipper ? SlipperThrow()
            : IsShotgun ? ShotgunCarry()
            : IsSaw ? SawCut()
            : GunCarry();

        readonly Hold StaffSweep()
        {
            float sweep = Window(0.23f, 0.62f);
            // The staff rises over the first 0.23 of the strike and comes down after 0.62, by
            // which time the sweep is complete.
            float raised = Window(0, 0.23f) * (1 - Window(0.62f, 1));
            var planted = Vectors.Slerp(new(0.13f, -0.95f, 0.26f), new(0.22f, -0.47f, 0.86f), 0.73f * Aim);
            var swung = Vectors.Slerp(new(0.69f, 0.05f, 0.72f), new(-0.47f, -0.04f, 0.88f), sweep);
            // The grip's sideways offset goes from 0.09 to -0.03 as the sweep runs, so the hand
            // crosses with the staff. Both parts fade with raised, which returns the staff to its
            // planted line.
            return new(
                new Vector3(0.405f, shoulderHeight - 0.12f, 0.255f)
                    + raised * new Vector3(0.09f - 0.12f * sweep, 0.09f, 0.19f),
                Rotation.Look(Vectors.Slerp(planted, swung, raised), Vector3.Right)
            );
        }

        readonly Hold Thrust()
        {
            float drawn = Window(0, 0.3f);
            float lunge = Window(0.3f, 0.51f);
            // The gap between 0.51 and 0.61 holds the tool at full stretch for a moment before it
            // is drawn back.
            float back = Window(0.61f, 1);
            TwistChest(Body.Up, strike * Scalar.Lerp(12, -18, lunge));
            TwistChest(Body.Right, strike * Scalar.Lerp(-7, 15, lunge));

            var rest = new Vector3(0.32f, shoulderHeight - 0.26f, 0.3f);
            var position = rest + drawn * new Vector3(0.07f, 0.03f, -0.185f);
            position = Vector3.Lerp(position, new(0.22f, shoulderHeight - 0.125f, 0.57f), lunge);
            // The offset for a shrunken tool is added after the blends, so it applies at rest as
            // much as in the lunge.
            position = Vector3.Lerp(position, rest, back) + ToolShrink * new Vector3(0.09f, -0.24f, -0.12f);
            // The yaw goes from -39 at rest to -20 when drawn and -4 in the lunge, then back to
            // -39.
            float yaw = Scalar.Lerp(Scalar.Lerp(19 * drawn - 39, -4, lunge), -39, back);
            return new(position, Rotation.Euler(11 * lunge * (1 - back) - 10, yaw, 3 * strike));
        }

        readonly Hold OverheadBlow()
        {
            // The four windows follow one another: lift, strike, follow through and return. Each
            // blend below starts from the result of the one before, so their order must be kept.
            float raised = Window(0, 0.34f);
            float blow = Window(0.36f, 0.57f);
            float through = Window(0.57f, 0.69f);
            float back = Window(0.69f, 1);
            TwistChest(Body.Right, strike * Scalar.Lerp(-15, 23, blow));
            TwistChest(Body.Up, strike * (16 - 37 * blow));

            var rest = new Vector3(IsShaft ? 0.32f : 0.29f, shoulderHeight - 0.26f, IsShaft ? 0.3f : 0.255f);
            var position = Vector3.Lerp(rest, new(rest.X + (IsShaft ? 0.05f : 0.09f), rest.Y + 0.53f, 0.17f), raised);
            position = Vector3.Lerp(position, new(0.24f, shoulderHeight - 0.11f, IsShaft ? 0.46f : 0.52f), blow);
            // The follow through is added inside the last blend, so the return to rest takes it
            // away as well.
            position = Vector3.Lerp(position + through * new Vector3(-0.035f, -0.17f, -0.035f), rest, back);

            float restPitch = IsShaft ? -10 : 19;
            // For a short tool the pitch goes from 19 to -107 when raised, 26 at the blow and 54
            // after the follow through. A shaft goes from -10 to -107, 22 and 50.
            float pitch = Scalar.Lerp(Scalar.Lerp(restPitch, -107, raised), IsShaft ? 22 : 26, blow) + 28 * through;
            // Yaw is weighted by strike rather than by a window, so it leaves and regains its
            // resting value as strike rises and falls.
            float yaw = Scalar.Lerp(IsShaft ? -39 : 17, 13 - 22 * blow, strike);
            return new(position, Rotation.Euler(Scalar.Lerp(pitch, restPitch, back), yaw, -10 * raised * (1 - blow)));
        }

        readonly Hold SideCut()
        {
            float cut = Window(0.23f, 0.51f);
            // Raised is the weight of the whole blow: it brings in the chest twist, the position
            // and the direction together, and takes them out again after 0.55.
            float raised = Window(0, 0.24f) * (1 - Window(0.55f, 1));
            TwistChest(Body.Up, (18 - 41 * cut) * raised);

            var rest = new Vector3(IsShaft ? 0.32f : 0.29f, shoulderHeight - 0.26f, 0.27f);
            // While raised, the cut carries the hand from 0.43 to 0.13 sideways and from 0.24 to
            // 0.5 ahead.
            var position = Vector3.Lerp(rest, new(0.43f - 0.3f * cut, rest.Y + 0.11f, 0.24f + 0.26f * cut), raised);
            if (IsShaft)
                position += ToolShrink * new Vector3(0.1f, -0.31f, -0.17f);

            var resting = IsShaft ? new Vector3(-0.62f, 0.18f, 0.77f) : new Vector3(0.28f, -0.31f, 0.91f);
            var cutting = Vectors.Slerp(new(0.52f, 0.13f, 0.85f), new(-0.6f, -0.045f, 0.8f), cut);
            return new(position, Rotation.Look(Vectors.Slerp(resting, cutting, raised)));
        }

        readonly Hold ShoulderSlash()
        {
            float slash = Window(0.25f, 0.65f) * (1 - Window(0.7f, 1));
            // The blade starts almost upright and at full slash points along (-0.67, 0.33, 0.78),
            // across the body and forward.
            var blade = new Vector3(0.14f, 0.97f, 0.13f) + slash * new Vector3(-0.81f, -0.64f, 0.65f);
            return new(
                new Vector3(Build.HandheldSide, shoulderHeight - 0.16f, 0.32f)
                    + slash * new Vector3(-0.12f, -0.045f, 0.23f),
                Rotation.Look(blade, Vector3.Forward)
            );
        }

        readonly Hold SlingDraw()
        {
            // Recoil lets the draw go, but not wholly: a full recoil leaves 0.36 of it.
            float drawn = (1 - 0.64f * Recoil) * Aim;
            var position = new Vector3(0.26f, shoulderHeight - 0.23f + 0.2f * drawn, 0.28f + 0.17f * drawn);
            // Compact carry replaces the sideways place, while the height and distance are lowered
            // from what the draw gave.
            if (CompactCarry)
                position = position.WithX(0.196f) + new Vector3(0, -0.058f, -0.07f);
            return new(position, Rotation.Look(Vectors.Slerp(new(0.1f, 0.6f, 0.81f), new(0.03f, 0.9f, 0.44f), drawn)));
        }

        readonly Hold SlipperThrow()
        {
            // A full recoil cancels the draw, so the hand goes from 0 ahead at full aim to 0.57 at
            // the throw, and the pitch from -58 to 10 degrees.
            float drawn = (1 - Recoil) * Aim;
            return new(
                new(0.275f, shoulderHeight + 0.16f * drawn, 0.25f - 0.25f * drawn + 0.32f * Recoil),
                Rotation.Euler(-54 * Scalar.Clamp01(drawn) - 4 + 14 * Recoil, -12, -38 * drawn)
            );
        }

        readonly Hold ShotgunCarry()
        {
            // The clamp keeps the blends between their two ends; the head's turn and the handle
            // below use shoulderBlend as it is.
            float up = Scalar.Clamp01(shoulderBlend);
            pose.Head.TurnAbout(Body.Right, 8 * shoulderBlend - 7 * Recoil);

            float lowPitch = Scalar.LerpClamped(CalibratedHands ? 34 : 43, 32, reloadWave);
            // The aim pitch is held between -12 and 16 degrees and counts as the gun comes up; the
            // low carry has its own pitch, which loading brings to 32.
            var turn = Rotation.Euler(
                Scalar.Lerp(lowPitch, Scalar.Clamp(Pitch, -12, 16), up) - 8 * Recoil,
                Build.ShotgunYaw * up - 49,
                5 - 5 * up - 12 * reloadWave
            );

            var low = CalibratedHands
                ? new Vector3(0.28f, shoulderHeight - 0.24f, 0.24f)
                : new Vector3(0.282f, shoulderHeight - 0.195f, 0.25f);
            // The butt follows the posed shoulder, within a band of 0.067 above shoulderHeight, so
            // that a large shoulder movement cannot drag the gun away.
            float butt = Scalar.Clamp(
                pose.HeightOf(pose.shoulder) - 0.025f,
                shoulderHeight + 0.104f,
                shoulderHeight + 0.171f
            );
            var position =
                Vector3.Lerp(low, new(Build.ShotgunSide, butt, 0.12f), up) + turn * Vector3.Back * (0.067f * Recoil);
            // The handle grows with shoulderBlend: a low gun hangs from its grip, and a raised one
            // from its butt.
            return new(position, turn, shoulderBlend * scale * (stats.Grip - stats.Stock));
        }

        readonly Hold GunCarry()
        {
            float up = Scalar.Clamp01(Aim);
            // These heights are relative to the shoulder, whose height is added further down.
            var (position, aimYaw) =
                IsLauncher ? (new Vector3(Build.LauncherSide, 0.086f, 0.097f), Build.LauncherAimYaw)
                : stats.Shouldered
                    ? (
                        new Vector3(Build.StockSide, -0.05f, slot == ArmoryTool.Rifle ? 0.055f : 0.108f),
                        Build.StockAimYaw
                    )
                : (new Vector3(Build.PistolSide, -0.2f, 0.33f + 0.08f * up), -5);

            float yaw = Scalar.Lerp(stats.Shouldered ? Build.StockRestYaw : -20, aimYaw, up) - 9 * reloadWave;
            // Loading a magazine draws the yaw toward -81, whatever the aim has made of it.
            var turn = Rotation.Euler(
                Scalar.Lerp(11, Pitch, up) - (IsLauncher ? 7 : 10) * Recoil + 25 * reloadWave,
                Scalar.LerpClamped(yaw, -81, MagazineReload),
                -3 * (1 - Aim) - (HasMagazine ? 26 * reloadWave : 0)
            );

            position.Y += shoulderHeight;
            // Recoil pushes the gun back along its own line, so the turn must be complete before
            // this.
            position += MagazineReload * new Vector3(0.018f, -0.078f, 0.092f) + turn * Vector3.Back * (0.065f * Recoil);
            // A shouldered gun hangs from its butt even when it is not aimed; for a pistol the
            // position is already the grip's.
            return new(position, turn, stats.Shouldered ? scale * (stats.Grip - stats.Stock) : Vector3.Zero);
        }

        /// <summary>
        /// At full effort the saw goes 0.095 forward, its pitch falls from 10 to -2, and its roll
        /// grows from 0.8 to 19.8 degrees toward the side that SawSide gives.
        /// </summary>
        readonly Hold SawCut() =>
            new(
                new(Build.SawSide, shoulderHeight - 0.25f, 0.185f + 0.095f * effort),
                Rotation.Euler(10 - 12 * effort, -36, (0.8f + 19 * effort) * SawSide)
            );
    }
}
