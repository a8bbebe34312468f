using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>
/// The saw that the felled beaver lets go, once it has come to rest: from four sides and from above, with how high its
/// lowest point lies, and how far it keeps from the
/// bones of the Dayı's shins and of the beaver's.
/// </summary>
sealed class DroppedSawViews : IViews
{
    public void Offer(ViewList views) => views.Add("workshop-dropped-saw", Take);

    static PictureData Take(Photographer photographer)
    {
        var game = photographer.Start("VelmoraWorkshopDayi");
        var player = game.Find<WorkshopPlayer>();
        var beaver = game.Find<WorkshopBeaverTarget>();
        game.Click().Hold(Key.W).Play(0.5f).Release(Key.W);
        WorkshopScript.FightBeaver(game, player, beaver, () => beaver.HitsRemaining == 0, 40);
        game.Play(4);
        var sheet = photographer.Sheet(columns: 3, rows: 2);
        if (beaver.DroppedSaw is not { } saw)
        {
            sheet.Add(game, "no saw was dropped");
            return sheet.Picture;
        }
        var hull = saw.SceneObject.Get<MeshCollider>()!.Mesh!.Positions.Select(saw.Transform.ToWorldPoint).ToArray();
        var middle = hull.Aggregate(Vector3.Zero, (sum, point) => sum + point) / hull.Length;
        float lowest = hull.Min(point => point.Y) - player.Transform.Position.Y;
        float fromDayi = Shins(player.Transform, ["Shin.L", "Shin.R"], hull);
        float fromShins = Shins(beaver.Transform, ["LeftLeg", "RightLeg"], hull);
        var camera = game.Find<Camera>();
        string figures =
            $"low {lowest * 100:0.0} cm · Dayı's shins {fromDayi * 100:0} cm · beaver's {fromShins * 100:0} cm";
        foreach (float yaw in (float[])[0, 90, 180, 270])
        {
            var eye = middle + Rotation.Euler(0, yaw, 0) * new Vector3(0, 0.55f, -1.3f);
            camera.Transform.Place(eye, Rotation.Euler(22, yaw, 0));
            sheet.Add(game, yaw == 0 ? figures : $"{yaw}°");
        }
        camera.Transform.Place(middle + new Vector3(0, 1.8f, 0), Rotation.Euler(89, 0, 0));
        sheet.Add(game, "above");
        camera.Transform.Place(middle + new Vector3(0, 2.2f, -3.2f), Rotation.Euler(32, 0, 0));
        sheet.Add(game, "with both bodies");
        return sheet.Picture;
    }

    static float Shins(Transform body, string[] names, Vector3[] hull) =>
        names.Min(name => hull.Min(point => Shin(body, name, point)));

    /// <summary>How far a point keeps from the bone of a shin, from the knee to the ankle.</summary>
    static float Shin(Transform body, string name, Vector3 point)
    {
        var knee = body.Tree().First(node => node.Name == name);
        var ankle = knee.Children[0];
        var along = ankle.Position - knee.Position;
        float t = Math.Clamp(Vector3.Dot(point - knee.Position, along) / along.LengthSquared(), 0, 1);
        return (point - (knee.Position + along * t)).Length();
    }
}
