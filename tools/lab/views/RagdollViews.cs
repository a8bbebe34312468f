/*
 * Photographs three leaders as they are struck down, one row each, at set times after the blow and
 * once more from above. Take readies each body, lets it settle, calls Fall, and then plays the
 * game on from picture to picture.
 */
namespace Velmora.Lab;

/// <summary>Each rig's fall, a row for each, from the blow to the rest.</summary>
sealed class RagdollViews : IViews
{
    static readonly float[] SecondsAfterBlow = [0.1f, 0.35f, 0.7f, 4];

    static readonly (Leader Leader, Vector3 Blow)[] Falls =
    [
        (Leader.Dayi, new(0.5f, 0, -1)),
        (Leader.Kunduz, new(-0.5f, 0, 1)),
        (Leader.OpponentKunduz, new(1.1f, 0, -0.66f)),
    ];

    public void Offer(ViewList views) => views.Add("ragdoll", Take);

    static PictureData Take(Photographer photographer)
    {
        var fitting = new Fitting(photographer, SecondsAfterBlow.Length + 1, Falls.Length);
        foreach (var (leader, blow) in Falls)
        {
            var body = fitting.Enter(leader);
            if (leader == Leader.OpponentKunduz)
                body["RodinSaw"].SceneObject.Active = false;
            else
                body.RaiseFists();
            body.View.HoldBlink(true);
            body.View.Dayi?.HoldBlink(true);
            body.Duck = 0.34f;
            fitting.Game.Play(0.2f);
            body.Fall(blow);

            float start = Time.Now;
            foreach (float seconds in SecondsAfterBlow)
            {
                // Plays only what is left until the moment, counted from the blow, so the times
                // don't add up: after 0.1 s, the 0.35 s picture needs about 0.25 s more.
                fitting.Game.Play(start + seconds - Time.Now);
                // Adding 90 to the blow's yaw shows the fall from the side, and Middle is measured
                // anew because the body moves.
                fitting.Snap(FormattableString.Invariant($"{seconds} s"), blow.Yaw + 90, Middle(body), radius: 1.2f);
            }
            fitting.Snap("From above", blow.Yaw + 120, Middle(body), radius: 1.2f, pitch: 55);
        }
        return fitting.Picture;
    }

    static Vector3 Middle(Mannequin body) => Studio.BoundsOf(body.View.SceneObject).Center;
}
