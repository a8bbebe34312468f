using Velmora.Workshop;

namespace Velmora.Scenes;

/// <summary>Builds the workshop's set-ups: the room, the player on his own layer, his tools and the screen.</summary>
static partial class WorkshopSet
{
    const string RoomPath = "Levels/BeaverWorkshop";
    const string PlayerMarker = "Oyuncu";
    const string BeaverMarker = "Kunduz";
    const float FieldOfView = 58;

    /// <summary>The room with its crates, its light and the camera; the player stands at its marker.</summary>
    public static Room AddRoom()
    {
        var level = Stagecraft.Require(RoomPath).Copy();
        Atmosphere.AddDaylight(sunYaw: 35, sunElevation: 52);
        var crates = Stagecraft.AddCrates(level);
        var camera = Stagecraft.AddCamera(FieldOfView);
        return new Room(level, crates, camera, Marker(level, PlayerMarker), Marker(level, BeaverMarker));
    }

    /// <summary>An actor at the player's marker, on the layer that the game's own queries look through.</summary>
    public static SceneObject AddActor(Room room, string name, float radius, float height)
    {
        var actor = new SceneObject(name) { Layer = Physics.UnseenLayer };
        actor.Transform.Place(room.Start.Position, room.Start.Rotation);
        actor.Add<CharacterController>(capsule =>
        {
            (capsule.Radius, capsule.Height) = (radius, height);
            capsule.Center = Vector3.Up * height / 2;
        });
        return actor;
    }

    /// <summary>
    /// Gives the actor's shins bodies that loose things, such as a dropped saw, lie against rather than in, on the
    /// layer that the game's own queries look through; the actor's own controller passes through them.
    /// </summary>
    public static void AddShins(SceneObject actor, WorkshopModelView model)
    {
        const float Radius = 0.1f;
        var controller = actor.Get<CharacterController>()!;
        foreach (
            var (shin, foot) in (ReadOnlySpan<(Transform, Transform)>)
                [(model.leftShin, model.leftFoot), (model.rightShin, model.rightFoot)]
        )
        {
            var along = foot.Position - shin.Position;
            var body = new SceneObject($"{shin.Name} gövdesi", shin) { Layer = Physics.UnseenLayer };
            body.Transform.Place(
                (shin.Position + foot.Position) / 2,
                Rotation.FromTo(Vector3.Up, Vector3.Normalize(along))
            );
            var scale = body.Transform.WorldScale;
            var capsule = body.Add<CapsuleCollider>(capsule =>
            {
                capsule.Radius = Radius / MathF.Max(scale.X, scale.Z);
                capsule.Height = (along.Length() + 2 * Radius) / scale.Y;
            });
            Physics.Ignore(capsule, controller);
        }
    }

    public static WorkshopPlayer AddPlayer(
        SceneObject actor,
        Room room,
        WorkshopModelView? model = null,
        WorkshopSaw? saw = null,
        WorkshopLoadout? loadout = null,
        KunduzDirectionalSprite? character = null
    ) =>
        actor.Add<WorkshopPlayer>(player =>
        {
            (player.eyes, player.model, player.saw) = (room.Camera, model, saw);
            (player.loadout, player.character) = (loadout, character);
        });

    public static WorkshopHud AddHud(WorkshopPlayer player, WorkshopSaw? saw, bool sawPicture, bool portraits) =>
        new SceneObject("Atölye göstergesi").Add<WorkshopHud>(hud =>
        {
            (hud.player, hud.saw) = (player, saw);
            if (sawPicture)
                (hud.sawBody, hud.blade) = (Texture("Workshop/SawBody"), Texture("Workshop/SawBlade"));
            if (portraits)
            {
                hud.idleFace = Texture("Workshop/FaceIdle");
                hud.jumpFace = Texture("Workshop/FaceJump");
                hud.workFace = Texture("Workshop/FaceWork");
            }
        });

    static Texture Texture(string path) =>
        Resources.Texture(path) ?? throw new InvalidOperationException($"Resim eksik: {path}");

    static Transform Marker(SceneObject level, string name) =>
        level.Transform.Find(name) ?? throw new InvalidOperationException($"Atölyede işaret eksik: {name}");

    /// <summary>What every set-up stands in.</summary>
    public sealed record Room(
        SceneObject Level,
        WorkshopCutTarget[] Crates,
        Camera Camera,
        Transform Start,
        Transform BeaverStart
    );
}
