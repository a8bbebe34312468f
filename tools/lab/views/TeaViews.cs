/*
 * Plays one tea break from start to end and photographs it at 15 listed moments, with a single
 * body and game throughout. Take requests the tea, then for each moment plays on until the tea
 * reaches that stage and second, and snaps either the whole figure or the cup.
 */
using Stage = Velmora.Workshop.WorkshopDayiTea.Stage;

namespace Velmora.Lab;

/// <summary>The Dayı's tea break, from sheathing the knife to drawing it again.</summary>
sealed class TeaViews : IViews
{
    /// <summary>
    /// Keep these in the order of play: time only runs forward, so a moment already past its stage
    /// would wait in vain for the 8 seconds allowed.
    /// </summary>
    static readonly Moment[] Moments =
    [
        new(Stage.Stow, 0.56f, "Turns the knife", Yaw: 50),
        new(Stage.Stow, 1.2f, "At the sheath", Yaw: 70),
        new(Stage.Stow, 1.96f, "Sheathed", Yaw: 70),
        new(Stage.SetStool, 0.6f, "Unfolds the stool", Yaw: 40),
        new(Stage.SetStool, 1.3f, "Sets it down", Yaw: 70),
        new(Stage.SetStool, 2.3f, "Seated", Yaw: -90),
        new(Stage.Serve, 0.8f, "Kettle on", Yaw: 25),
        new(Stage.Serve, 2.15f, "Lifts it", Yaw: 25),
        new(Stage.Serve, 3, "Pours", Yaw: 0),
        new(Stage.Serve, 3.3f, "The stream", Yaw: 35, CloseUp: true),
        new(Stage.Sip, 0.5f, "Waits", Yaw: -30),
        new(Stage.Sip, 2.4f, "Sips", Yaw: 20),
        new(Stage.Sip, 2.6f, "At the lips", Yaw: 65, CloseUp: true),
        new(Stage.Leave, 0.25f, "Disturbed", Yaw: -25),
        new(Stage.Draw, 0.75f, "Draws", Yaw: 50),
    ];

    public void Offer(ViewList views) => views.Add("tea", Take);

    static PictureData Take(Photographer photographer)
    {
        var fitting = new Fitting(photographer, columns: 5, rows: 3);
        var body = fitting.Enter(Leader.Dayi);
        var tea = body.View.Dayi!.Tea!;
        fitting.Game.Play(0.2f);
        tea.Request();
        foreach (var moment in Moments)
        {
            // Compares by the order of the enum: tea is allowed up to Sip, and withdrawn before
            // the wait for Leave begins.
            body.AllowsTea = moment.Stage < Stage.Leave;
            fitting.Game.PlayUntil(() => tea.CurrentStage == moment.Stage && tea.StageSeconds >= moment.Seconds, 8);
            // A close-up aims just above the cup wherever it is now, with a radius of 0.3 instead
            // of 1.
            if (moment.CloseUp)
                fitting.Snap(moment.Caption, moment.Yaw, tea.cup.Position + Vector3.Up * 0.07f, radius: 0.3f);
            else
                fitting.Snap(moment.Caption, moment.Yaw, height: 0.78f, radius: 1, pitch: 10);
        }
        return fitting.Picture;
    }

    sealed record Moment(Stage Stage, float Seconds, string Caption, float Yaw, bool CloseUp = false);
}
