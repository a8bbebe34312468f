namespace Velmora.Workshop;

/// <summary>How a point in the world reaches the listener: from how far, from which side, and through what.</summary>
sealed class Earshot(Transform listener)
{
    const float NearestMuffled = 2.5f;

    readonly CastHit[] barriers = new CastHit[10];

    // With speakers behind the player, nothing has to be dulled to be heard as coming from there.
    readonly bool stereoOutput = UseAllSpeakers() == SpeakerMode.Stereo;

    /// <summary>Full up to 2 m, and a little over half at 13.</summary>
    public static float Gain(float distance) => MathF.Pow(MathF.Max(distance - 2, 0) / 11 + 1, -0.77f);

    public float Distance(Vector3 point) => Vector3.Distance(listener.Position, point);

    public bool IsBehindListener(Vector3 point)
    {
        float distance = Distance(point);
        return stereoOutput
            && distance > 1
            && Vector3.Dot(listener.Forward, point - listener.Position) < -0.25f * distance;
    }

    /// <summary>Only fixed scenery counts. The ray stops short at both ends, of the ground that a shot has hit for one.</summary>
    public bool IsBehindWall(Vector3 point)
    {
        float distance = Distance(point);
        if (distance < NearestMuffled)
            return false;
        var toward = (point - listener.Position) / distance;
        int count = Physics.RaycastAll(listener.Position + toward * 0.2f, toward, distance - 0.42f, barriers);
        foreach (var hit in barriers.AsSpan(0, count))
        {
            if (!hit.IsController && hit.Body is null && hit.SceneObject.FindAbove<WorkshopArmoryFighter>() is null)
                return true;
        }
        return false;
    }

    static SpeakerMode UseAllSpeakers()
    {
        if (Sound.DeviceSpeakers != SpeakerMode.Stereo && Sound.DeviceSpeakers != Sound.Speakers)
            Sound.Speakers = Sound.DeviceSpeakers;
        return Sound.Speakers;
    }
}
