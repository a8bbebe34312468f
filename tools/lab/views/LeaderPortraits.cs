/*
 * Makes one sheet for each leader from a single model in the studio: four whole figures, three
 * close-ups at ease, then one in mid-air. The order matters, since SetMotion changes the pose of
 * the shared model for the pictures that follow.
 */
using Velmora.Scenes;
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>The two leaders as they stand at ease: from the front, the side and the back, and close on the face.</summary>
sealed class LeaderPortraits : IViews
{
    static readonly float[] BodyYaws = [0, -35, 90, 180];
    static readonly float[] FaceYaws = [0, 35, -80, -25];

    public void Offer(ViewList views)
    {
        views.Add("dayi", photographer => Portraits(photographer, LeaderModels.Dayi, new(0, 1.5f, 0.08f), 0.27f));
        views.Add("kunduz", photographer => Portraits(photographer, LeaderModels.Kunduz, new(0, 1.45f, 0.15f), 0.51f));
    }

    static PictureData Portraits(
        Photographer photographer,
        Func<Transform, WorkshopModelView> leader,
        Vector3 face,
        float faceRadius
    )
    {
        var studio = new Studio(photographer);
        var view = leader(studio.Show().Transform);
        view.SetMotion(default, false, 0, 0, 0.25f, 0, default, false, default, default, default, 0, 0);

        // The 4 x 2 cells are filled exactly: four body yaws, three face yaws and the last one.
        var sheet = photographer.Sheet(4, 2);
        foreach (float yaw in BodyYaws)
            sheet.Add(studio.Frame(sheet, yaw));
        // The last yaw is held back for the picture in mid-air, after the pose has changed.
        foreach (float yaw in FaceYaws[..^1])
            sheet.Add(studio.CloseUp(sheet, face, faceRadius, yaw));

        view.SetMotion(default, true, 0, 0, 0.25f, 0, default, false, default, default, default, 0, 0);
        return sheet.Add(studio.CloseUp(sheet, face, faceRadius, FaceYaws[^1]), "in mid-air").Picture;
    }
}
