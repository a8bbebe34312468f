/*
 * Checks rotations, vector blending, angle wrapping and noise, and the culture that a GameHost
 * sets up for formatting. Fixed cases pin down the conventions for angles, while CsCheck draws
 * pairs of vectors to search for input that breaks Look, FromTo or Slerp. Angles are in degrees
 * throughout.
 */
using System.Globalization;
using CsCheck;

namespace Velmora.Tests;

public sealed class MathTests
{
    /// <summary>
    /// Half of the draws come from a few special vectors, so zero, nearly zero, parallel and
    /// opposite pairs turn up often. Random components alone would hardly ever produce them.
    /// </summary>
    static readonly Gen<Vector3> AwkwardVectors = Gen.OneOf(
        Gen.OneOf(Vector3.Zero, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back, new Vector3(1e-7f)),
        Gen.Select(Gen.Float[-9, 9], Gen.Float[-9, 9], Gen.Float[-9, 9], (x, y, z) => new Vector3(x, y, z))
    );

    /// <summary>
    /// Roll turns about the forward axis and is applied first, so the 77 in the last case leaves no
    /// trace in the result.
    /// </summary>
    [Theory]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(45, 90, 77, 0.7071f, -0.7071f, 0)]
    public void Euler_angles_pitch_down_and_turn_right_after_rolling(
        float pitch,
        float yaw,
        float roll,
        float x,
        float y,
        float z
    ) =>
        Assert.True(Vector3.Distance(new Vector3(x, y, z), Rotation.Euler(pitch, yaw, roll) * Vector3.Forward) < 1e-4f);

    /// <summary>
    /// Angles come back from 0 up to 360, so -10 reads as 350. At a pitch of 90, yaw and roll turn
    /// about the same axis and only their difference remains: 40 - 10 = 30, with roll given as 0.
    /// </summary>
    [Theory]
    [InlineData(-10, -20, -30, 350, 340, 330)]
    [InlineData(80, 200, 5, 80, 200, 5)]
    [InlineData(90, 40, 10, 90, 30, 0)]
    public void Euler_angles_read_back_without_a_sign(float pitch, float yaw, float roll, float x, float y, float z) =>
        Assert.True(Vector3.Distance(new Vector3(x, y, z), Rotation.Euler(pitch, yaw, roll).Angles) < 0.05f);

    [Fact]
    public void Look_and_from_to_reach_their_goal_for_any_input() =>
        Gen.Select(AwkwardVectors, AwkwardVectors)
            .Sample(
                (from, to) =>
                {
                    // The other vector serves as the up direction, so it may be zero or parallel
                    // to the goal.
                    var look = Rotation.Look(to, from);
                    var turn = Rotation.FromTo(from, to);
                    Assert.True(look.AllFinite && turn.AllFinite && Vectors.Slerp(from, to, 0.4f).AllFinite);
                    // So short a vector has no dependable direction. The results still had to be
                    // finite, which is checked before this.
                    if (from.Length() < 0.01f || to.Length() < 0.01f)
                        return;
                    Assert.True(Vectors.Angle(look * Vector3.Forward, to) < 0.5f);
                    Assert.True(Vectors.Angle(turn * from, to) < 0.1f);
                },
                iter: 3000
            );

    [Fact]
    public void Slerps_clamp_take_the_short_arc_and_blend_length()
    {
        // The short arc from 350 to 10 passes through 0, the long one through 180. Comparing by
        // angle also accepts a yaw just under 360.
        Assert.Equal(
            0,
            Scalar.AngleBetween(0, Rotation.Slerp(Rotation.AboutUp(350), Rotation.AboutUp(10), 0.5f).Yaw),
            0.01f
        );
        Assert.Equal(10, Rotation.Slerp(Quaternion.Identity, Rotation.AboutUp(10), 3).Yaw, 0.01f);
        var halfway = Vectors.Slerp(Vector3.Forward, Vector3.Right * 3, 0.5f);
        Assert.Equal(45, halfway.Yaw, 0.01f);
        // The lengths 1 and 3 blend to 2.
        Assert.Equal(2, halfway.Length(), 1e-4f);
    }

    /// <summary>
    /// -1e-7 + 360 rounds to 360 as a float, which is outside the range, so it has to come out as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 359)]
    [InlineData(-1e-7f, 0)]
    [InlineData(720, 0)]
    public void Wrapping_stays_below_the_length_and_is_never_negative(float angle, float wrapped) =>
        Assert.Equal(wrapped, Scalar.Wrap(angle, 360));

    [Fact]
    public void Noise_is_bounded_and_continuous_across_the_origin()
    {
        float[] samples = [.. Enumerable.Range(-2000, 4000).Select(i => Noise.Smooth(i * 0.01f, -3.3f))];
        // The bounds on both extremes also demand that the noise varies; a constant would fail one
        // of them.
        Assert.InRange(samples.Min(), 0, 0.35f);
        Assert.InRange(samples.Max(), 0.65f, 1);
        Assert.All(samples.Zip(samples.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.02f));
    }

    [Fact]
    public void A_game_formats_numbers_alike_in_the_players_culture_and_upper_cases_without_it()
    {
        var players = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
        try
        {
            using var host = new GameHost();
            float half = 1.5f;
            // Turkish formatting would write "1,5", so this holds only if creating the host has
            // changed the culture.
            Assert.Equal("1.5 / 2", $"{half} / {2}");
            Assert.Equal("ıI", "ıi".ToUpperInvariant());
        }
        finally
        {
            // The culture outlives the host's scope here, so it is put back even when an assertion
            // fails.
            CultureInfo.CurrentCulture = players;
        }
    }
}
