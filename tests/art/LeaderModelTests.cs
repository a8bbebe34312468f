/*
 * Measures the leaders' models against what the rigs rely on: triangle counts, ground height,
 * resting hands, the front of the belly, the soles and the sides of the face. The tests load a
 * model through Resources and read its nodes or vertices, with y up and z forward. The belly test
 * compares posed skin with a WorkshopGripClearance and uses Heaviest to pick out trunk vertices;
 * the sole test uses IsShown to pass over hidden parts.
 */
using Velmora.Scenes;
using Velmora.Workshop;

namespace Velmora.Tests;

/// <summary>What the rigs take for granted about the leaders' shapes, beyond the names of their nodes.</summary>
public sealed class LeaderModelTests : IDisposable
{
    readonly GameHost host = new();

    [Theory]
    [InlineData("Leaders/Dayi")]
    [InlineData("Leaders/Kunduz")]
    [InlineData("Leaders/KunduzCleanFace")]
    [InlineData("Leaders/KunduzOpponent")]
    public void A_leader_stands_on_the_ground_within_his_triangle_budgets(string path)
    {
        // The saw's skin is left out of both triangle sums and of the search for the lowest point.
        var skins = Resources
            .Model(path)!
            .FindAllBelow<SkinnedMeshRenderer>(includeInactive: true)
            .Where(skin => skin.SceneObject.Name != "RodinSaw")
            .ToList();

        Assert.InRange(skins.Sum(skin => skin.Mesh!.TriangleCount), 1, 14_000);
        Assert.InRange(skins.Sum(skin => skin.Mesh!.Far!.TriangleCount), 1000, 1500);
        Assert.Equal(0, skins.SelectMany(skin => skin.Mesh!.Positions).Min(point => point.Y), 0.005f);
    }

    [Fact]
    public void The_Dayi_rests_with_both_palms_inward_and_forward_and_his_fist_round_the_knife()
    {
        var model = Resources.Model("Leaders/Dayi")!.Transform;
        Vector3 At(string node) => model.Find(node)!.Position;

        Assert.InRange(
            Vector3.Distance(model.Find("Hand.R")!.ToWorldPoint(new(0.0478f, 0.0788f, 0.0036f)), At("Knife")),
            0,
            0.01f
        );
        Assert.InRange(Vector3.Distance(At("Middle.03.R"), At("Knife")), 0.025f, 0.05f);
        foreach (var (side, inward) in new[] { ("L", 1), ("R", -1) })
        {
            Vector3 wrist = At($"Hand.{side}");
            // The right hand mirrors the left, which reverses the cross product, so it is
            // multiplied by -1. The left palm must then have X above 0.5, the right one X below
            // -0.5, and both Z above 0.3.
            Vector3 palm =
                Vector3.Cross(At($"Index.01.{side}") - wrist, At($"Little.01.{side}") - wrist).Normalized * inward;
            Assert.True(palm.X * inward > 0.5f && palm.Z > 0.3f, $"The {side} palm faces {palm}.");
        }
    }

    [Theory]
    [InlineData("Leaders/Dayi", "Pelvis Spine Chest", 1.13f, 0.82f)]
    [InlineData("Leaders/Kunduz", "Hips Spine1 Spine2", 1.06f, 0.76f)]
    public void A_belly_lies_behind_the_front_that_held_tools_are_kept_in_front_of(
        string path,
        string trunk,
        float width,
        float depth
    )
    {
        const float Tolerance = 0.01f;
        var model = Resources.Model(path)!.Transform;
        var capsule = new SceneObject("Capsule");
        float radius = (
            path == "Leaders/Dayi" ? LeaderModels.AddDayiCapsule(capsule) : LeaderModels.AddKunduzCapsule(capsule)
        ).Radius;
        string[] bones = trunk.Split(' ');
        var clearance = new WorkshopGripClearance(
            model,
            model.Find(bones[0])!.Position,
            model.Find(bones[2])!.Position,
            model.Find("Head")!.Position,
            width * radius,
            depth * radius
        );

        // Only the front, where the torso is at least half as deep as at the belly: a tool is pushed well forward there.
        var worst = (Out: float.MinValue, At: Vector3.Zero, Mesh: "");
        foreach (var skin in model.SceneObject.FindAllBelow<SkinnedMeshRenderer>())
        {
            var posed = new Mesh();
            skin.Bake(posed);
            for (int i = 0; i < posed.VertexCount; i++)
            {
                // Baked vertices are in the renderer's space, but the clearance was built from the
                // model, so each point passes through world space.
                var point = model.ToLocalPoint(skin.Transform.ToWorldPoint(posed.Positions[i]));
                // A point counts only if it lies in the front half, hangs chiefly on one of the
                // three trunk bones, and is where the torso is deep enough. With Z set to 0 and no
                // margin, the shift is the depth of the front at that place.
                if (
                    point.Z < 0
                    || !bones.Contains(skin.Bones[Heaviest(skin.Mesh!.Weights[i])].Name)
                    || clearance.ForwardShift(point with { Z = 0 }, margin: 0) < 0.5f * depth * radius
                )
                    continue;
                // To stand 1 m clear of the front, a point needs 1 m less whatever it is already
                // ahead. A shift of 0.98 gives 0.02, which is over the tolerance; a point behind
                // the front gives a negative value.
                float ahead = 1 - clearance.ForwardShift(point, margin: 1);
                if (ahead > worst.Out)
                    worst = (ahead, point, skin.SceneObject.Name);
            }
        }

        Assert.True(worst.Out <= Tolerance, $"{worst.Mesh} stands {worst.Out:0.000} m out in front at {worst.At}.");
    }

    [Theory]
    [InlineData("EquipRPalm", 0.169f, 0.822f, 0.357f)]
    [InlineData("EquipLPalm", -0.343f, 0.901f, 0.363f)]
    public void A_paw_of_Kunduz_rests_just_short_of_its_grip(string palm, float x, float y, float z)
    {
        Vector3 toGrip = new Vector3(x, y, z) - Resources.Model("Leaders/Kunduz")!.Transform.Find(palm)!.Position;

        Assert.InRange(toGrip.Length(), 0.07f, 0.1f);
        Assert.InRange(toGrip.Z, 0.05f, 0.1f);
    }

    [Theory]
    [InlineData("Leaders/Dayi", "Foot.L", "Toes.L")]
    [InlineData("Leaders/Dayi", "Foot.R", "Toes.R")]
    [InlineData("Leaders/Kunduz", "LeftFoot", "LeftToeBase")]
    [InlineData("Leaders/KunduzOpponent", "RightFoot", "RightToeBase")]
    public void Only_the_skin_lies_where_a_sole_is_looked_for(string path, string foot, string toe)
    {
        var model = Resources.Model(path)!.Transform;
        var ankle = model.Find(foot)!.Position;
        var ahead = model.Find(toe)!.Position - ankle;
        var length = new Vector2(ahead.X, ahead.Z).Length();
        // For 0.1 m from ankle to toe the box reaches 0.087 m to each side, 0.075 m back and 0.175
        // m ahead. For 0.2 m the side would be 0.174 and is held at 0.147.
        var side = Math.Clamp(0.87f * length, 0.073f, 0.147f);
        bool InSoleBox(Vector3 point) =>
            point.Y <= ankle.Y
            && point.Y >= ankle.Y - 0.23f
            && MathF.Abs(point.X - ankle.X) <= side
            && point.Z - ankle.Z >= -MathF.Max(0.62f * length, 0.075f)
            && point.Z - ankle.Z <= 1.75f * length;

        // What is switched off at the start, as the tea things are, is not measured.
        var shown = model
            .SceneObject.FindAllBelow<MeshRenderer>(includeInactive: true)
            .Where(renderer => IsShown(renderer.Transform, model))
            .Select(renderer =>
                (
                    renderer.SceneObject.Name,
                    Count: renderer.Mesh!.Positions.Count(point =>
                        InSoleBox(renderer.Mesh.IsSkinned ? point : renderer.Transform.ToWorldPoint(point))
                    )
                )
            )
            .Where(found => found.Count > 0)
            .ToList();

        // Single fails both when nothing lies in the box and when a second mesh reaches into it.
        var sole = Assert.Single(shown);
        Assert.True(sole.Count >= 12, $"{sole.Name} has {sole.Count} points under the {foot}.");
    }

    [Theory]
    [InlineData("Leaders/Kunduz", "LipCorner_L", "Brow_L")]
    [InlineData("Leaders/KunduzCleanFace", "MouthCornerL", "Brow_L")]
    public void A_beaver_wears_the_left_of_his_face_on_the_onlookers_left(string path, params string[] leftParts)
    {
        // Face parts are named from the onlooker's side and the skeleton from the beaver's own:
        // Brow_L is at +x, LeftFoot at -x.
        var model = Resources.Model(path)!.Transform;
        Assert.All(leftParts, part => Assert.True(model.Find(part)!.Position.X > 0.05f, $"{part} is not at +x."));
        Assert.True(model.Find("LeftFoot")!.Position.X < 0);
    }

    /// <summary>
    /// Returns the bone's index, ready for skin.Bones, and not the slot. On equal weights the lower
    /// slot wins, because only a greater weight replaces it.
    /// </summary>
    static int Heaviest(SkinWeights weights)
    {
        int heaviest = 0;
        for (int slot = 1; slot < SkinWeights.Slots; slot++)
        {
            if (weights.Weights[slot] > weights.Weights[heaviest])
                heaviest = slot;
        }
        return weights.Bone(heaviest);
    }

    /// <summary>
    /// Walks up the parents, since a node under one that is switched off is hidden too. The root's
    /// own flag is not read.
    /// </summary>
    static bool IsShown(Transform node, Transform root)
    {
        for (var at = node; at is not null && at != root; at = at.Parent)
        {
            if (!at.SceneObject.Active)
                return false;
        }
        return true;
    }

    public void Dispose() => host.Dispose();
}
