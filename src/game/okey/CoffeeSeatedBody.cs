namespace Velmora.Workshop;

/// <summary>
/// The body of someone seated at an Okey table, from the hips over the seat to the head over the table's edge. Walking
/// fighters meet it and go round; shots, sight lines and loose things pass through, as the chair alone stands there.
/// </summary>
public static class CoffeeSeatedBody
{
    // In the sitter's own frame, ahead being toward the table: the seated torso leans in, and the head comes forward.
    static readonly Vector3 Hips = new(0, 0.5f, -0.08f);
    static readonly Vector3 Head = Vector3.Up * 1.2f + Vector3.Forward * 0.12f;
    const float Radius = 0.2f;

    /// <summary>Adds the seated body below a sitter, switched off until it sits; the sitter's own controller skips it.</summary>
    public static CapsuleCollider Add(Transform sitter, CharacterController? own = null)
    {
        var spine = Head - Hips;
        var holder = new SceneObject("Oturan beden", sitter) { Layer = Physics.UnseenLayer };
        holder.Transform.PlaceLocally((Hips + Head) / 2, Rotation.FromTo(Vector3.Up, spine.Normalized));
        var body = holder.Add<CapsuleCollider>(capsule =>
        {
            capsule.Radius = Radius;
            capsule.Height = spine.Length() + 2 * Radius;
            capsule.ForCharacters = true;
            capsule.Enabled = false;
        });
        if (own is not null)
            Physics.Ignore(body, own);
        return body;
    }

    /// <summary>Puts the body there while its sitter is in the chair, and takes it away as he gets up.</summary>
    public static void Show(CapsuleCollider? body, bool seated)
    {
        if (body is not null && body.Exists() && body.Enabled != seated)
            body.Enabled = seated;
    }
}
