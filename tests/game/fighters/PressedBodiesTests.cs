/*
 * Measures how closely two fighters standing face to face come together. Each row names two cast
 * members and their stances, Body turns each pair into a posed shape, and PressedBodies.Facing
 * returns their overlap. Only the ground is set up beforehand.
 */
using Velmora.Lab;

namespace Velmora.Tests;

public sealed class PressedBodiesTests : IDisposable
{
    readonly ScriptedGame game = ScriptedGame.Start(ArmedFigure.AddGround);

    public void Dispose() => game.Dispose();

    // The pairs whose snouts, stooped heads, bent knees and raised heads reach farthest past their controllers.
    [Theory]
    [InlineData("citirti-kirpi", "standing", "citirti-kirpi", "standing")]
    [InlineData("hacer-nine", "standing", "hacer-nine", "standing")]
    [InlineData("camur-domuz", "crouched", "citirti-kirpi", "standing")]
    [InlineData("kutuk-ayi", "crouched", "kutuk-ayi", "crouched")]
    [InlineData("dayi", "crouched", "dayi", "crouched")]
    [InlineData("deli-kangal", "crawling", "bekci-baykus", "standing")]
    [InlineData("kutuk-ayi", "crawling", "deli-kangal", "crawling")]
    public void Fighters_pressed_face_to_face_meet_and_sink_in_by_no_more_than_a_finger(
        string first,
        string firstStance,
        string second,
        string secondStance
    )
    {
        var one = Body(first, firstStance);
        var other = Body(second, secondStance);

        float overlap = PressedBodies.Facing(one, other);

        // A negative overlap is a gap: up to 0.2 may stay open between the two, while they may
        // sink into each other by no more than 0.02.
        Assert.InRange(overlap, -0.2f, 0.02f);
    }

    static PressedBodies.Body Body(string slug, string stanceName)
    {
        var member = CastMember.Named(slug);
        var figure = new ArmedFigure(member);
        // Single throws unless exactly one stance has the name, so a misspelt row fails at once.
        var stance = new[] { PressedBodies.Standing, PressedBodies.Crouched, PressedBodies.Crawling }.Single(stance =>
            stance.Name == stanceName
        );
        return new PressedBodies.Body(figure, member, stance, PressedBodies.Shape(figure, stance));
    }
}
