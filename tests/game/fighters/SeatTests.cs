/*
 * Checks the states in which a fighter is taken out of normal play: driving a car, sitting at the
 * coffee table and standing on the podium. Each test enters the state, tries to disturb the
 * fighter, and checks what is hidden, kept or given back.
 */
using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class SeatTests
{
    [Fact]
    public void Driver_is_hidden_and_gets_out_looking_as_before()
    {
        using var yard = new TrainingYard();
        var renderers = yard.Player.SceneObject.FindAllBelow<Renderer>(includeInactive: true);
        // One renderer is already off before the ride, so getting out has to restore each one's
        // own state and not just switch them all on.
        renderers[0].ForcedOff = true;
        bool[] before = [.. renderers.Select(renderer => renderer.ForcedOff)];

        yard.Player.EnterToros(1, new SceneObject("Toros").Transform);
        Assert.All(renderers, renderer => Assert.True(renderer.ForcedOff));
        Assert.False(yard.Player.Motor.Enabled);
        yard.Player.ExitToros(Vector3.Right, Quaternion.Identity);
        Assert.Equal(before, renderers.Select(renderer => renderer.ForcedOff));
        Assert.Equal((-1, true), (yard.Player.DrivenToros, yard.Player.Motor.Enabled));
    }

    [Fact]
    public void Okey_player_cannot_be_hurt_and_stands_up_where_he_was()
    {
        using var yard = new TrainingYard();
        var (fighter, feet) = (yard.Player, yard.Feet);
        fighter.Collect(ArmoryTool.Kurek);
        fighter.JoinCoffee();
        // Moved away while seated, so that only a remembered position can bring the feet back on
        // leaving.
        fighter.Transform.Position = Vector3.Right;
        fighter.Hit(50, fighter.Center, Vector3.Back);
        Assert.Equal((100f, false), (fighter.Health, fighter.Held!.SceneObject.Active));

        fighter.LeaveCoffee();
        fighter.Hit(50, fighter.Center, Vector3.Back);
        Assert.Equal((50f, true, feet), (fighter.Health, fighter.Held.SceneObject.Active, yard.Feet));
    }

    [Fact]
    public void Podium_step_takes_a_fighter_unarmed_and_keeps_it_where_it_was_put()
    {
        using var yard = new TrainingYard();
        var fighter = yard.Player;
        fighter.Collect(ArmoryTool.Kurek);
        // Hurt first, because a health of 100 afterwards then proves that the podium heals.
        fighter.Hit(60, fighter.Center, Vector3.Back);
        var step = new Vector3(3, 0.8f, 2);
        fighter.PoseAtTeamPodium(step, Rotation.AboutUp(145));
        // Half a second of preview frames with nothing set up under the step: the fighter must
        // stay at its height and not sink.
        for (int i = 0; i < 30; i++)
            fighter.Preview(1f / 60);
        Assert.Equal((100f, ArmoryTool.Fists, false), (fighter.Health, fighter.Slot, fighter.Motor.Enabled));
        Assert.True(yard.Feet.IsAbout(step), $"{yard.Feet}");
    }
}
