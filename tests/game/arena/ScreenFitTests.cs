/*
 * Checks that what the interface draws fits displays of different size and shape, with and without
 * a notch. A duel is brought to one screen after another, and AssertOnScreen goes over the quads
 * that the GUI drew for it. The touch test also compares button bounds with the safe area and with
 * each other. Each change of state needs a game step before the check, since the quads belong to
 * the last GUI pass.
 */
using Velmora.Lab;
using Velmora.Scenes;
using Velmora.Workshop;

namespace Velmora.Tests;

public sealed class ScreenFitTests
{
    [Fact]
    public void The_game_starts_in_a_scene_that_it_has_at_the_selection_menu()
    {
        // Looked up before starting, so a wrong start scene fails here by name and not somewhere
        // in loading.
        Assert.Contains(SceneCatalogue.StartScene, SceneCatalogue.All.Keys);
        using var game = ScriptedGame.Start(SceneCatalogue.StartScene);
        Assert.True(game.Find<WorkshopArmoryArena>().InSelection);
        Assert.True(game.HasButton("Dayı") && game.HasButton("Kunduz"));
    }

    [Theory]
    [InlineData(800, 450, 0)]
    [InlineData(2560, 1440, 0)]
    [InlineData(2400, 1080, 132)]
    public void Every_screen_of_a_duel_stays_on_a_small_or_a_large_display(int width, int height, int notch)
    {
        using var game = ScriptedGame.Start(WorkshopArmoryArena.WorkshopScene);
        // The notch is taken off both sides: 2400 wide with 132 leaves a safe width of 2136.
        game.Host.Screen.Resize(width, height, new Rect(notch, 0, width - 2 * notch, height));
        var duel = new DuelScript(game.Step());
        AssertOnScreen(game, "menu");

        // A weapon, a scope and full mana are given so that the fight screen has their parts to
        // draw when it is checked.
        duel.Choose("Dayı").Take("Süper poze tüfek").Player.Collect(ArmoryTool.Durbun);
        duel.Player.AddMana(WorkshopArmoryFighter.MaxMana);
        game.Step(2);
        AssertOnScreen(game, "fight");
        // Quads that are missing can't be off the screen, so this makes sure that the V prompt was
        // drawn at all.
        Assert.Contains("V", game.Host.Gui.Transcript.Split('\n'));

        duel.Press(Key.E, TouchAction.Bag).Game.Step(2);
        AssertOnScreen(game, "bag");
        duel.Choose("Envanteri kapat");

        duel.Rival.Hit(100, duel.Rival.Center, Vector3.Forward);
        game.Play(1.5f);
        AssertOnScreen(game, "result");
    }

    [Theory]
    [InlineData(800, 450, 0)]
    [InlineData(2560, 1440, 0)]
    [InlineData(2400, 1080, 132)]
    public void Touch_buttons_keep_inside_the_safe_area_and_apart(int width, int height, int notch)
    {
        using var game = ScriptedGame.Start(WorkshopArmoryArena.WorkshopScene, arguments: "-velmora-touch");
        game.Host.Screen.Resize(width, height, new Rect(notch, 0, width - 2 * notch, height));
        var duel = new DuelScript(game.Step(), fingers: true).Choose("Dayı");
        duel.Take("Süper poze tüfek").Player.Collect(ArmoryTool.Durbun);
        duel.Player.AddMana(WorkshopArmoryFighter.MaxMana);
        game.Step(2);

        var buttons = duel.Arena.TouchButtons;
        var safe = WorkshopTouchControls.Safe(WorkshopArmoryArena.DisplayScale);
        // The exact list, in order, comes first: the loop below would pass over a button that was
        // not there.
        Assert.Equal(
            [
                TouchAction.Menu,
                TouchAction.Jump,
                TouchAction.Stance,
                TouchAction.Sprint,
                TouchAction.Fire,
                TouchAction.Bag,
                TouchAction.Aim,
                TouchAction.Reload,
                TouchAction.Scope,
                TouchAction.Ability,
                TouchAction.Break,
            ],
            buttons.Select(button => button.Action)
        );
        foreach (var (i, button) in buttons.Index())
        {
            Assert.True(Inside(safe, button.Bounds), $"{button.Action} leaves the safe area {safe}");
            // Skipping the earlier buttons tests each pair once and keeps a button from being
            // compared with itself.
            foreach (var other in buttons.Skip(i + 1))
                Assert.False(button.Bounds.Overlaps(other.Bounds), $"{button.Action} covers {other.Action}");
        }
        AssertOnScreen(game, "touch");
    }

    static bool Inside(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.MaxX <= outer.MaxX && inner.MaxY <= outer.MaxY;

    /// <summary>Every picture and letter that the last GUI pass drew lies on the screen.</summary>
    static void AssertOnScreen(ScriptedGame game, string screen)
    {
        var size = new Vector2(game.Host.Screen.Width, game.Host.Screen.Height);
        foreach (var quad in game.Host.Gui.Quads)
        {
            // A quad may be turned, so its extent comes from all four corners and not from two
            // opposite ones.
            var low = Vector2.Min(
                Vector2.Min(quad.TopLeft, quad.TopRight),
                Vector2.Min(quad.BottomLeft, quad.BottomRight)
            );
            var high = Vector2.Max(
                Vector2.Max(quad.TopLeft, quad.TopRight),
                Vector2.Max(quad.BottomLeft, quad.BottomRight)
            );
            // Half a pixel beyond the edge is allowed.
            Assert.True(
                low.X >= -0.5f && low.Y >= -0.5f && high.X <= size.X + 0.5f && high.Y <= size.Y + 0.5f,
                $"The {screen} screen draws {quad.Texture.Name} at {low} to {high} on a {size} screen"
            );
        }
    }
}
