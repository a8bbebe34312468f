/*
 * Checks that washing lines of several lengths and seeds hang above the tallest fighter's head.
 */
using Velmora.Art;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class PropTests
{
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4.5f, 7)]
    [InlineData(4, 44)]
    public void Washing_hangs_over_the_heads_of_the_tallest_fighters(float length, int seed)
    {
        var mesh = Props.WashingLine(length, seed).Mesh!;
        // Leaves out the last 10 cm at each end: for a length of 3, only points with |x| below 1.4
        // count.
        float between = length / 2 - 0.1f;
        float lowest = mesh.Positions.Where(point => MathF.Abs(point.X) < between).Min(point => point.Y);
        Assert.InRange(lowest, Props.WashingClearance, 3);
        float bear = FighterBodies.KunduzHeight * WorkshopArmoryArena.RosterScale("Kütük Ayı");
        Assert.True(Props.WashingClearance > bear + 0.08f);
    }
}
