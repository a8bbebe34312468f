namespace Velmora.Art;

// Shafts of dusty light from the windows that face the sun down to the floor.
public sealed partial class DuelWorkshop
{
    // The scene's sun: it stands this high and shines toward this heading.
    const float SunElevation = 36;
    const float SunHeading = 50;
    const string SunbeamsName = "Güneş huzmeleri";

    static readonly MaterialData Sunbeam = new("Güneş huzmesi")
    {
        Color = new(1, 0.9f, 0.66f, 0.12f),
        Emission = new(0.3f, 0.22f, 0.12f),
        Transparent = true,
        TwoSided = true,
    };

    /// <summary>One shaft for each window whose middle, at the foot of its wall, is given.</summary>
    static void AddSunbeams(ModelNode level, Vector3[] windows)
    {
        var light = Rotation.Euler(SunElevation, SunHeading, 0) * Vector3.Forward;
        var beams = new MeshBuilder();
        foreach (var foot in windows)
        {
            // Along the wall, whichever way it runs.
            var along = MathF.Abs(foot.X) > HalfWidth - 0.01f ? Vector3.Forward : Vector3.Right;
            var half = along * (WindowWidth / 2 - 0.05f);
            Vector3[] opening =
            [
                foot - half + Vector3.Up * SillHeight,
                foot + half + Vector3.Up * SillHeight,
                foot + half + Vector3.Up * LintelHeight,
                foot - half + Vector3.Up * LintelHeight,
            ];
            Vector3[] onFloor = [.. opening.Select(corner => corner + light * (corner.Y / -light.Y))];
            // Fading toward the floor, where the dust in the air has scattered most of it.
            beams.Add(
                Solid.Loft([opening, onFloor], capped: false).Smooth().Subdivided(1.2f),
                Sunbeam,
                point => Color.White.WithAlpha(0.25f + 0.75f * point.Y / LintelHeight)
            );
        }
        Piece(level, SunbeamsName, beams, castsShadows: false);
    }
}
