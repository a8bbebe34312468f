/*
 * Photographs the workshop scene from six fixed viewpoints on one sheet. Take starts the scene
 * once, lets it play for a second, then moves the same camera from look to look without playing
 * more time itself.
 */
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>The duel's shed as the players see it, from their eyes and from high in its corners.</summary>
sealed class WorkshopRoomViews : IViews
{
    /// <summary>
    /// The six looks fill the 3 by 2 sheet in this order. Eye is a world position, and a positive
    /// Pitch tilts the view down, as the corner looks from 3.6 up do by 24 degrees.
    /// </summary>
    static readonly Look[] Looks =
    [
        new("At the start, toward the doors", new(0.95f, 1.43f, -11.46f), Yaw: -4, Pitch: 8),
        new("Toward the back wall", new(-0.5f, 1.6f, -3), Yaw: 172, Pitch: 6),
        new("The left-hand bench", new(-3.4f, 1.6f, -4.2f), Yaw: -80, Pitch: 8),
        new("The stove's corner", new(1.5f, 1.6f, -3), Yaw: 40, Pitch: 6),
        new("High in the back right corner", new(6.2f, 3.6f, -12.3f), Yaw: -28, Pitch: 24),
        new("High in the front left corner", new(-6.2f, 3.6f, 2.3f), Yaw: 152, Pitch: 24),
    ];

    public void Offer(ViewList views) => views.Add("workshop-room", Take);

    static PictureData Take(Photographer photographer)
    {
        var game = photographer.Start(WorkshopArmoryArena.WorkshopScene).Play(1);
        var camera = game.Find<Camera>();
        var sheet = photographer.Sheet(columns: 3, rows: 2);
        foreach (var look in Looks)
        {
            camera.Transform.Place(look.Eye, Rotation.Euler(look.Pitch, look.Yaw, 0));
            sheet.Add(game, look.Caption);
        }
        return sheet.Picture;
    }

    readonly record struct Look(string Caption, Vector3 Eye, float Yaw, float Pitch);
}
