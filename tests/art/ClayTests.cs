/*
 * Tests the sculpting kit by measuring what it makes. The two mesh tests each fire the ball of
 * PaintedBall, red with blue above height 0.07, and examine its triangles and colours. The limb
 * test sets up three joints and asks a Chain how strongly each one pulls at a point.
 */
using Velmora.Art;

namespace Velmora.Tests;

/// <summary>The kit that characters are sculpted with.</summary>
public sealed class ClayTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Blue = new(0, 0, 1);

    readonly Figure figure = new("Dummy");

    [Fact]
    public void A_fired_ball_is_closed_faces_outward_and_fits_its_budget()
    {
        var ball = PaintedBall();
        Vector3[][] triangles = [.. ball.Triangles.Select(i => ball.Points[i].Position).Chunk(3)];
        // In a closed mesh, neighbouring triangles walk their shared edge in opposite directions.
        // Comparing positions instead of indices allows for vertices doubled at a colour border.
        var edges = triangles
            .SelectMany(corners => corners.Select((from, i) => (from, to: corners[(i + 1) % 3])))
            .ToHashSet();
        // Sums the signed tetrahedra between the origin and each triangle. Inward faces would make
        // the sum negative, so the volume check also proves which way they face.
        float volume = triangles.Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2]))) / 6;

        Assert.InRange(triangles.Length, 390, 400);
        Assert.All(edges, edge => Assert.Contains((edge.to, edge.from), edges));
        // The radius 0.2 cubed is 0.008, which makes the expected volume about 0.0335.
        Assert.Equal(4 / 3f * MathF.PI * 0.008f, volume, 0.0007f);
    }

    [Fact]
    public void Paint_keeps_a_crisp_border_where_it_was_laid()
    {
        var ball = PaintedBall();

        // One colour for each triangle means that no face blends red into blue.
        Assert.All(
            ball.Triangles.Chunk(3),
            corners => Assert.Single(corners.Select(i => ball.Points[i].Color).Distinct())
        );
        Assert.Equal(0.07f, ball.Points.Where(point => point.Color == Blue).Min(point => point.Position.Y), 0.003f);
        Assert.Equal(0.07f, ball.Points.Where(point => point.Color == Red).Max(point => point.Position.Y), 0.003f);
    }

    /// <summary>
    /// The second point lies at the outside of the bent elbow, where upper arm and forearm share
    /// the skin equally; the others belong to one bone.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 0, 1, 0, 0)]
    [InlineData(0.33f, -0.02f, 0.5f, 0.5f, 0)]
    [InlineData(0.18f, 0.17f, 0, 1, 0)]
    [InlineData(0, 0.3f, 0, 0, 1)]
    public void A_folded_limb_keeps_each_stretch_of_skin_on_its_own_bone(
        float x,
        float y,
        float upper,
        float fore,
        float hand
    )
    {
        // The elbow is bent so far that the shoulder lies beyond the plane of the wrist.
        var shoulder = figure.Root.Add("Shoulder", default);
        var elbow = shoulder.Add("Elbow", new(0.3f, 0, 0));
        var wrist = elbow.Add("Wrist", new(0.1f, 0.2f, 0));
        var pulls = new Chain((shoulder, 0), (elbow, 0.08f), (wrist, 0.03f)).PullsAt(new(x, y, 0.03f));

        // Summing counts a joint that is absent from the pulls as zero.
        Assert.All(
            [(shoulder, upper), (elbow, fore), (wrist, hand)],
            ((Joint Joint, float Share) expected) =>
                Assert.Equal(
                    expected.Share,
                    pulls.Where(pull => pull.Joint == expected.Joint).Sum(pull => pull.Share),
                    0.1f
                )
        );
    }

    Art.Piece PaintedBall() =>
        new Clay(0.012f, figure.Root, Red).Add(Forms.Ball(default, 0.2f)).Paint(Forms.Above(0.07f), Blue).Fire(400);
}
