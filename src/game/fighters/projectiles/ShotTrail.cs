namespace Velmora.Workshop;

/// <summary>The ribbon that a shot draws behind it, from its head to its tail.</summary>
sealed record ShotTrail(float Seconds, float HeadWidth, float TailWidth, Color HeadColor, Color TailColor)
{
    public void AddTo(SceneObject shot, Material paint)
    {
        var trail = shot.Add<TrailRenderer>();
        trail.Material = paint;
        trail.Seconds = Seconds;
        trail.MinVertexDistance = 0.04f;
        (trail.StartWidth, trail.EndWidth) = (HeadWidth, TailWidth);
        (trail.StartColor, trail.EndColor) = (HeadColor, TailColor);
    }
}
