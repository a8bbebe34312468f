/*
 * Draws one sheet of faces by putting a leader before the camera, applying one change to the body,
 * playing a moment and taking a close-up. A Mien holds those three variable parts: the caption,
 * the change and the time to play. Two tables list them by hand, and a third list is derived from
 * the values of WorkshopExpression; Portray runs each list in order into the shared Fitting.
 */
using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>The Dayı's face and both of the beaver's, in all that they can show.</summary>
sealed class FaceViews : IViews
{
    static readonly Mien[] DayiMiens =
    [
        new("At rest", _ => { }),
        new("Blinks", body => body.View.Dayi!.HoldBlink(true)),
        new("Winks left", body => body.View.Dayi!.Wink(-1), Seconds: 0.13f),
        new("Talks", body => body.View.Dayi!.SetMouthOpening(1)),
        new("Looks right", body => body.View.Dayi!.SetGaze(Vector2.UnitX)),
        new("Looks up", body => body.View.Dayi!.SetGaze(Vector2.UnitY)),
        new("Strikes", Strike),
        new("Hurt", body => body.View.Dayi!.TakeBeaverHit(), Seconds: 0.08f),
    ];

    /// <summary>
    /// Entries made through Rodin keep the default time unless a with expression replaces it, as
    /// for the wink and the laugh.
    /// </summary>
    static readonly Mien[] RodinMiens =
    [
        new("At rest", _ => { }),
        new("Blinks", body => body.View.HoldBlink(true)),
        Rodin("Winks", WorkshopRodinFace.WinkLeft) with
        {
            Seconds = 0.15f,
        },
        new("Talks", body => body.View.SetMouthOpening(1)),
        new("Shut", body => body.View.SetMouthPreview(0)),
        Rodin("Grins", WorkshopRodinFace.Grin),
        Rodin("Laughs", WorkshopRodinFace.Laugh) with
        {
            Seconds = 0.57f,
        },
        Rodin("Startled", WorkshopRodinFace.Startled),
        Rodin("Looks left", WorkshopRodinFace.LookLeft),
        Rodin("Eye astray", WorkshopRodinFace.RightEyeAstray),
        new("Strikes", Strike),
        new("Saws", body => body.View.SetSawMotion(angle: 0, motor: 1, held: true, Time.Delta)),
    ];

    public void Offer(ViewList views) => views.Add("faces", Take);

    static PictureData Take(Photographer photographer)
    {
        // The grid has 8 x 4 = 32 cells; the tables above take 8 and 12, which leaves 12 for the
        // values of WorkshopExpression.
        var fitting = new Fitting(photographer, columns: 8, rows: 4);
        var expressions = Enum.GetValues<WorkshopExpression>()
            .Select(expression => new Mien(expression.ToString(), body => body.View.PreviewExpression(expression)));
        Portray(fitting, Leader.Dayi, DayiMiens, radius: 0.25f);
        Portray(fitting, Leader.Kunduz, RodinMiens, radius: 0.45f);
        Portray(fitting, Leader.CleanFacedKunduz, expressions, radius: 0.45f);
        return fitting.Picture;
    }

    static void Portray(Fitting fitting, Leader leader, IEnumerable<Mien> miens, float radius)
    {
        foreach (var mien in miens)
        {
            // Enter is called again for each mien, and the change is made to the body it returns.
            var body = fitting.Enter(leader);
            mien.Show(body);
            // Time has to pass between the change and the picture; a wink is taken after 0.13 or
            // 0.15 seconds, not the default 0.4.
            fitting.Game.Play(mien.Seconds);
            fitting.Snap(mien.Caption, yaw: 12, body.View.FaceFocus + Vector3.Up * 0.01f, radius, pitch: 2);
        }
    }

    /// <summary>
    /// Sets a sampled attack pose on the body directly, so no attack has to be played.
    /// </summary>
    static void Strike(Mannequin body) => body.Attack = WorkshopAttackMotion.Sample(0.6f, Vector2.Zero);

    static Mien Rodin(string caption, int pose) => new(caption, body => body.View.PreviewRodinExpression(pose));

    sealed record Mien(string Caption, Action<Mannequin> Show, float Seconds = 0.4f);
}
