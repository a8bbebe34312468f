using Velmora.Art;

namespace Velmora.Tests;

/// <summary>Between what stands where fighters walk, every gap is either closed or wide enough to pass.</summary>
public sealed class VillageGapTests
{
    [Fact]
    public void Neither_village_leaves_a_gap_that_looks_passable_and_holds_a_fighter()
    {
        var gaps = new (string Name, Func<Village> Build, Bounds Field)[]
        {
            ("Misafirli", Misafirli.Build, Misafirli.Field),
            ("Diruvoroz", Diruvoroz.Build, Diruvoroz.Field),
        }
            .SelectMany(village =>
                village
                    .Build()
                    .Gaps(Village.Crack, Village.Clear, village.Field)
                    .Select(gap =>
                        $"{village.Name}: {gap.Gap:0.00} m between {gap.A.Name} at {Where(gap.A)} and {gap.B.Name} at {Where(gap.B)}"
                    )
            )
            .ToList();
        Assert.True(gaps.Count == 0, string.Join("\n", gaps));
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(1.0f, 0)]
    [InlineData(2.0f, 2.0f)]
    public void Cover_stands_against_a_wall_behind_it_or_clear_of_it(float off, float gapAfter)
    {
        var village = Flat();
        var wall = Wall(village, 0, 0);
        var low = village.Against(village.Put(Block(), 2 + off, 0), new Vector2(-1, 0));
        Assert.Equal(gapAfter, Gap(village, wall, low), 2);
    }

    [Fact]
    public void Cover_beside_a_corner_moves_along_out_of_the_gap()
    {
        var village = Flat();
        Wall(village, 0, 0);
        // Nothing straight behind it; the wall's corner half a metre off its own, across and along.
        var low = village.Against(village.Put(Block(), 2.5f, -3.5f), new Vector2(-1, 0));
        Assert.Empty(village.Gaps(Village.Crack, Village.Clear));
        Assert.Equal(0, low.Position.X - 2.5f, 3);
    }

    [Fact]
    public void Scattered_pieces_that_would_leave_a_narrow_gap_are_left_out()
    {
        var village = Flat();
        Wall(village, 0, 0);
        Assert.Null(village.PutClear(Block(), 2.6f, 0));
        Assert.NotNull(village.PutClear(Block(), 1.5f, 0));
        Assert.NotNull(village.PutClear(Block(), 3.5f, 0));
        Assert.Empty(village.Gaps(Village.Crack, Village.Clear));
    }

    static string Where(ModelNode node) => $"({node.ModelPosition.X:0.0}, {node.ModelPosition.Z:0.0})";

    static Village Flat() =>
        new(
            "Deneme",
            new VillageGround(new Bounds(new Vector3(-20, -5, -20), new Vector3(20, 5, 20)), Vector2.Zero, 0, 0, 1)
        );

    // A wall 2 m thick, 4 m long and 3 m high, its east face at x = 1.
    static ModelNode Wall(Village village, float x, float z) =>
        village.Put(
            new ModelNode("Duvar") { Collider = ColliderData.Box(new Vector3(0, 1.5f, 0), new Vector3(2, 3, 4)) },
            x,
            z
        );

    // Cover a metre deep and two long along z, its west face a metre from its middle.
    static ModelNode Block() =>
        new("Kasa") { Collider = ColliderData.Box(new Vector3(0, 0.5f, 0), new Vector3(2, 1, 2)) };

    static float Gap(Village village, ModelNode a, ModelNode b) =>
        village.Gaps(-1, 10).Single(gap => (gap.A == a && gap.B == b) || (gap.A == b && gap.B == a)).Gap;
}
