namespace Velmora.Art;

/// <summary>Joints in a row, as in a limb, a spine or a tail: the skin passes smoothly from each to the next.</summary>
/// <param name="Links">Each joint, with how far to either side of it the skin takes to pass over to it.</param>
public sealed record Chain(params (Joint Joint, float Softness)[] Links) : IBinding
{
    public Pull[] PullsAt(Vector3 point)
    {
        int nearest = Enumerable.Range(0, Links.Length).MinBy(i => Vector3.Distance(point, NearestOn(i, point)));
        Pull[] pulls = Links[0].Joint.PullsAt(point);
        for (int i = 1; i < Links.Length; i++)
        {
            float past = DistancePast(i, point, nearest);
            pulls = Pull.Mix(
                pulls,
                Links[i].Joint.PullsAt(point),
                Scalar.SmoothStep(0.5f + past / (2 * Links[i].Softness))
            );
        }
        return pulls;
    }

    // A bent limb can cross the plane of a far joint again, so only the nearest bone's two ends are judged by plane.
    float DistancePast(int joint, Vector3 point, int nearest)
    {
        if (joint < nearest)
            return DistancePast(joint + 1, point, nearest) + Bone(joint).Length();
        if (joint > nearest + 1)
            return DistancePast(joint - 1, point, nearest) - Bone(joint - 1).Length();
        Vector3 onward = (Bone(joint - 1).Normalized + Bone(joint).Normalized).Normalized;
        return Vector3.Dot(point - Links[joint].Joint.Position, onward);
    }

    Vector3 NearestOn(int bone, Vector3 point)
    {
        Vector3 start = Links[bone].Joint.Position;
        return Vectors.NearestOnSegment(start, start + Bone(bone), point);
    }

    Vector3 Bone(int i) => i + 1 < Links.Length ? Links[i + 1].Joint.Position - Links[i].Joint.Position : Bone(i - 1);
}
