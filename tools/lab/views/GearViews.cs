/*
 * Photographs each piece of gear alone on a studio stand, under one fixed angle. Callers pass Add
 * a function that builds the gear on a given transform; Add supplies the stand, takes the picture
 * and uses the built object's name as its caption.
 */
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>The tools that the game builds itself: each character's own, the rolling pin and the slipper.</summary>
sealed class GearViews : IViews
{
    public void Offer(ViewList views) => views.Add("gear", Take);

    static PictureData Take(Photographer photographer)
    {
        var studio = new Studio(photographer);
        // Of the 18 cells, the rolling pin and the slipper take two, which leaves 16 for the
        // roster.
        var sheet = photographer.Sheet(columns: 6, rows: 3);
        void Add(Func<Transform, SceneObject> build)
        {
            var gear = build(studio.Show().Transform);
            sheet.Add(studio.Frame(sheet, yaw: 130, pitch: 40), gear.Name);
        }

        foreach (var member in CastMember.Roster)
            Add(stand =>
                WorkshopSignatureEquipment
                    .Create(stand, WorkshopSignature.Resolve(member.Name, member.Human))
                    .SceneObject
            );
        Add(stand => WorkshopSignatureEquipment.CreateRollingPin(stand).SceneObject);
        Add(stand =>
            WorkshopSignatureEquipment.CreateSlipperVisual(
                stand,
                WorkshopSignature.ForStyle(SignatureStyle.PotLid).Tint
            )
        );
        return sheet.Picture;
    }
}
