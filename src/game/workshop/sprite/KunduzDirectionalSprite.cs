namespace Velmora.Workshop;

/// <summary>A character drawn flat, turned to the camera, showing the side of it that the camera sees.</summary>
/// <remarks>The root's heading picks the drawing; the drawing itself hangs on a child and faces the viewer.</remarks>
public sealed class KunduzDirectionalSprite : Component
{
    public const int DirectionCount = 8;
    public const int WalkFrames = 4;
    public const int Columns = 5;

    const float StrideMetres = 0.46f;
    const float SectorDegrees = 360f / DirectionCount;
    const float LeastViewerDistance = 0.001f;
    const int Standing = -1;

    [Authored]
    public SpriteRenderer artwork = null!;

    /// <summary>The standing drawing for each view sector: 0 seen from the front, 2 from its right, 4 from behind.</summary>
    [Authored]
    public Sprite[] directions = [];

    /// <summary>Eight rows of sectors, the first on top, of four walk frames and one in the air.</summary>
    [Authored]
    public Texture? motionAtlas;

    Camera? viewer;
    Sprite[,]? motionFrames;
    float stridePhase;
    int motionFrame = Standing;

    /// <summary>The column shown: −1 standing, 0..3 walking, 4 in the air.</summary>
    public int MotionFrame => motionFrame;

    /// <summary>The view sector last shown.</summary>
    public int Sector { get; private set; }

    public void SetMotion(float travel, bool airborne)
    {
        if (airborne)
            motionFrame = WalkFrames;
        else if (travel <= 0)
            (stridePhase, motionFrame) = (0, Standing);
        else
        {
            stridePhase = Scalar.Clamp(Scalar.Wrap(stridePhase + travel / StrideMetres, WalkFrames), 0, WalkFrames);
            motionFrame = Math.Min(Scalar.FloorToInt(stridePhase), WalkFrames - 1);
        }
    }

    /// <summary>Turns the drawing to the viewer and picks the one for the side that it sees.</summary>
    public void FaceViewer(Vector3 viewerPosition)
    {
        var toViewer = (viewerPosition - Transform.Position).Flat;
        if (toViewer.LengthSquared() < LeastViewerDistance)
            return;
        float angle = Vectors.SignedAngle(Transform.Forward.Flat, toViewer, Vector3.Up);
        Sector = (Scalar.FloorToInt((angle + SectorDegrees / 2) / SectorDegrees) + DirectionCount) % DirectionCount;
        artwork.Sprite =
            motionFrame >= 0 && motionFrames is not null ? motionFrames[Sector, motionFrame] : directions[Sector];
        artwork.Transform.Rotation = Rotation.Look(-toViewer, Vector3.Up);
    }

    protected override void OnCreated()
    {
        if (motionAtlas is null)
            return;
        float cellWidth = motionAtlas.Width / (float)Columns;
        float cellHeight = motionAtlas.Height / (float)DirectionCount;
        motionFrames = new Sprite[DirectionCount, Columns];
        for (int sector = 0; sector < DirectionCount; sector++)
        {
            var standing = directions[sector];
            float pixelsPerUnit = cellHeight * standing.PixelsPerUnit / standing.Area.Height;
            for (int column = 0; column < Columns; column++)
            {
                var area = new Rect(
                    column * cellWidth,
                    (DirectionCount - 1 - sector) * cellHeight,
                    cellWidth,
                    cellHeight
                );
                motionFrames[sector, column] = new Sprite(motionAtlas, area, standing.Pivot, pixelsPerUnit);
            }
        }
    }

    protected override void OnStarted() => viewer = Camera.Main;

    protected override void OnAfterFrame()
    {
        if (viewer.Exists())
            FaceViewer(viewer.Transform.Position);
    }

    protected override void OnDestroyed()
    {
        if (motionFrames is null)
            return;
        foreach (var sprite in motionFrames)
            sprite.Destroy();
    }
}
