/*
 * Stages short acts in a training yard and photographs them at chosen moments. Each view hands a
 * list of acts to Sheet, which runs them in order on one shared 3 x 3 sheet. An act builds its own
 * yard, drives the player by keys, mouse or direct calls, plays until the moment has come, and
 * disposes of the yard when its scope ends. Pictures are taken through Snap from a given eye
 * point, or added straight from the game to keep its own camera.
 */
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>What fighters do and set off, caught in the act in the training yard.</summary>
sealed class FighterViews : IViews
{
    public void Offer(ViewList views)
    {
        views.Add("projectiles", photographer => Sheet(photographer, Shotgun, Sling, Slipper, Rocket, Splinters));
        views.Add("magic", photographer => Sheet(photographer, Genies, Rings, Stones, SmokeBreak));
        views.Add("moves", photographer => Sheet(photographer, Vault, Ladder, Cover));
    }

    /// <summary>
    /// The acts must add no more than nine pictures between them. The projectiles, for example, add
    /// 2 + 1 + 2 + 2 + 2 = 9, in the order in which they are passed.
    /// </summary>
    static PictureData Sheet(Photographer photographer, params Action<ContactSheet>[] acts)
    {
        var sheet = photographer.Sheet(columns: 3, rows: 3);
        foreach (var act in acts)
            act(sheet);
        return sheet.Picture;
    }

    static void Shotgun(ContactSheet sheet)
    {
        using var yard = new TrainingYard(() => CrateOnPlinth(3.4f));
        Shoot(yard, ArmoryTool.Pompali8);
        Snap(sheet, yard, "Namlu alevi", eye: new(2, 1.5f, 1.2f), at: new(0, 1.1f, 0.8f));
        // The same shot is seen five frames later, with the camera aimed further down its path, at
        // z 2.6 instead of 0.8.
        yard.Game.Step(5);
        Snap(sheet, yard, "Saçmalar", eye: new(1.9f, 1.5f, 1.2f), at: new(0, 1.1f, 2.6f));
    }

    static void Sling(ContactSheet sheet)
    {
        using var yard = new TrainingYard();
        Shoot(yard, ArmoryTool.Sapan);
        Snap(sheet, yard, "Sapan", eye: new(2, 1.5f, 1.2f), at: new(0, 1.1f, 0.8f));
    }

    static void Slipper(ContactSheet sheet)
    {
        using var yard = new TrainingYard(() => CrateOnPlinth(4.5f), player: "Hacer Nine");
        yard.Player.Collect(ArmoryTool.Orak);
        Shoot(yard, ArmoryTool.Slipper);
        yard.Game.Step(6);
        Snap(sheet, yard, "Terlik", eye: new(2.6f, 1.6f, 0.4f), at: new(0, 1.2f, 1.6f));
        // These frames add to the six already played, so the second picture comes 18 frames after
        // the click.
        yard.Game.Step(12);
        Snap(sheet, yard, "Terlik çarpması", eye: new(2.4f, 1.7f, 1.6f), at: new(0, 1.3f, 4));
    }

    static void Rocket(ContactSheet sheet)
    {
        using var yard = new TrainingYard(() => CrateOnPlinth(7));
        var arena = yard.Arena;
        // This set of projectiles is made here from the arena's models and materials, so the act
        // itself has to tick it on each frame.
        var shots = new WorkshopProjectiles(
            yard.Player.Transform,
            arena.bulletModel,
            arena.rocketModel,
            arena.bulletMaterial,
            arena.rocketMaterial,
            arena.effectMaterial,
            arena.muzzleFire,
            new WorkshopComic(arena.SceneObject)
        );
        shots.Fire(new(0, 1.3f, 0.6f), Vector3.Forward, rocket: true);
        // The counts add up: the first picture is taken after 22 frames and the second after 34.
        foreach (int frames in new[] { 22, 12 })
        {
            for (int i = 0; i < frames; i++)
            {
                // The rocket is advanced by the game's own frame length before each step, which
                // keeps both on the same clock.
                shots.Tick(saw: null, yard.Game.FrameSeconds, onImpact: null);
                yard.Game.Step();
            }
            Snap(sheet, yard, "Roket", eye: new(3.4f, 1.7f, 2.6f), at: new(0, 1.3f, 4));
        }
    }

    static void Splinters(ContactSheet sheet)
    {
        using var yard = new TrainingYard(() => CrateOnPlinth(1));
        var crate = yard.Game.Find<WorkshopCutTarget>();
        yard.Player.Collect(ArmoryTool.Knife);
        // The left button stays held after this chain, so the same cutting goes on until the crate
        // is cut below. Waiting for the first progress, not for a fixed time, ties the picture to
        // the first bite of the blade.
        yard.Game.Hold(MouseButton.Left).PlayUntil(() => crate.Progress > 0, 1).Play(0.25f);
        Snap(sheet, yard, "Kıymıklar", eye: new(2.2f, 1.6f, 0.2f), at: new(0, 1, 0.7f));
        yard.Game.PlayUntil(() => crate.IsCut, 3).Play(0.2f);
        Snap(sheet, yard, "Kırılan kasa", eye: new(2.2f, 1.6f, 0.2f), at: new(0, 1, 0.7f));
    }

    static void Genies(ContactSheet sheet)
    {
        using var yard = new TrainingYard(player: "Ev Hanımı Mürüvvet");
        yard.TetherRival(Vector3.Forward * 7);
        yard.UseSignature();
        yard.Game.Play(0.3f);
        Snap(sheet, yard, "Cinler", eye: new(1.8f, 1.6f, 4.6f), at: new(0, 1.2f, 1.8f));
        yard.Game.Play(0.3f);
        // Snap has put the camera back by now, so this picture shows what the player sees.
        sheet.Add(yard.Game, "Cinler, oyuncunun gözünden");
    }

    static void Rings(ContactSheet sheet)
    {
        foreach (string maker in new[] { "Dayı", "Bekçi Baykuş", "Kütük Ayı" })
        {
            // Each maker gets a new yard, disposed of at the end of the pass, so no effect of one
            // signature shows in the next picture.
            using var yard = new TrainingYard(player: maker);
            yard.TetherRival(Vector3.Forward * 2.8f);
            yard.UseSignature();
            sheet.Add(yard.Game.Play(0.25f), yard.Player.Signature.Name, withGui: true);
        }
    }

    static void Stones(ContactSheet sheet)
    {
        // Off to one side, so that the player's own body hides neither stone.
        var fall = new Vector3(1.2f, 0, 4);
        using var yard = new TrainingYard();
        yard.TetherRival(fall);
        yard.Arena.DropDuelStones(yard.Rival, yard.Player);
        // The stones are dropped while the rival stands at the chosen spot; only then is he moved
        // 30 units ahead, out of the close view of them.
        yard.TetherRival(Vector3.Forward * 30);
        yard.Game.Play(0.8f);
        Snap(sheet, yard, "Taşlar", eye: fall + new Vector3(0.3f, 0.8f, -1.4f), at: fall + Vector3.Up * 0.3f);
        sheet.Add(yard.Game.Step(), "Taşlar, oyuncunun gözünden");
    }

    static void SmokeBreak(ContactSheet sheet)
    {
        foreach (var (name, id) in new[] { ("Traktörcü Şaban", "traktorcu-saban"), ("Kebapçı Fiko", "kebapci-fiko") })
        {
            using var yard = new TrainingYard(player: name);
            // When no model is found under this path, the act goes on with the player as the yard
            // made him.
            if (Resources.Model($"RevezedovRoster/{id}/{id}") is { } model)
                yard.Player.TryAttachRosterModel(model);
            yard.Player.Hit(1, Vector3.Back * 9, Vector3.Back);
            yard.Game.Press(Key.H).Play(1.2f);
            // Read after the play, so that the close-up is aimed at where the eyes are at that
            // moment.
            var face = yard.Player.EyePoint;
            Snap(sheet, yard, name, eye: face + new Vector3(-0.3f, 0.05f, 0.6f), at: face);
        }
    }

    static void Vault(ContactSheet sheet)
    {
        using var yard = new TrainingYard(() => TrainingYard.Wall(0.85f, 0.4f, vaultable: true));
        yard.Game.Press(Key.Space);
        // The values must rise, because the game only plays forward: each wait starts where the
        // last picture was taken, and a smaller value would be met at once.
        foreach (float progress in new[] { 0.3f, 0.52f, 0.68f, 0.88f })
        {
            yard.Game.PlayUntil(() => yard.Player.TraversalProgress >= progress, 2);
            Snap(sheet, yard, "Duvardan atlama", eye: new(3, 1.7f, 0.4f), at: new(0, 1.1f, 0.9f));
        }
    }

    static void Ladder(ContactSheet sheet)
    {
        using var yard = new TrainingYard(() => TrainingYard.HouseWithLadder(3));
        yard.Game.Press(Key.Space);
        foreach (float progress in new[] { 0.3f, 0.6f, 0.88f })
        {
            yard.Game.PlayUntil(() => yard.Player.TraversalProgress >= progress, 3);
            // The camera is placed from the player's feet and aimed at his centre, so it rises
            // with him as he climbs.
            Snap(sheet, yard, "Merdiven", eye: yard.Feet + new Vector3(2.4f, 1.4f, -1.2f), at: yard.Player.Center);
        }
    }

    static void Cover(ContactSheet sheet)
    {
        // One wall is 1 unit high and the other 2.2, seen from the same camera position for
        // comparison.
        foreach (float height in new[] { 1, 2.2f })
        {
            using var yard = new TrainingYard(() => TrainingYard.Wall(height, 0.3f));
            yard.Game.Press(Key.C).Play(1);
            Snap(sheet, yard, "Siper", eye: new(1.9f, 1.3f, -1.3f), at: new(0, 0.85f, 0.3f));
        }
    }

    /// <summary>
    /// Passed to the yard as its builder. The plinth is 0.5 high around y 0.25, so its top is at
    /// 0.5, and the crate's position lies 0.45 above that.
    /// </summary>
    static void CrateOnPlinth(float z)
    {
        TrainingYard.Block("Kaide", new(0, 0.25f, z), new(1, 0.5f, 1));
        TrainingYard.Crate(new(0, 0.95f, z));
    }

    /// <summary>
    /// The weapon is collected before it is equipped. The right button is held for half a second
    /// before the click and is not released here, so it stays down in the frames that the callers
    /// play afterwards.
    /// </summary>
    static void Shoot(TrainingYard yard, ArmoryTool weapon)
    {
        yard.Player.Collect(weapon);
        yard.Player.Equip(weapon);
        yard.Game.Hold(MouseButton.Right).Play(0.5f).Click();
    }

    /// <summary>
    /// Borrows the arena's camera for one picture and gives its placement back, so that later
    /// frames and pictures from the game's own view start from where it was. The points eye and at
    /// must differ, or there is no direction to look in.
    /// </summary>
    static void Snap(ContactSheet sheet, TrainingYard yard, string caption, Vector3 eye, Vector3 at)
    {
        var camera = yard.Arena.view.Transform;
        var following = camera.Placement;
        camera.Place(eye, Rotation.Look(at - eye));
        sheet.Add(yard.Game, caption);
        camera.Placement = following;
    }
}
