/*
 * Builds a podium for the match's three best fighters, poses them on it and aims the camera at it.
 * TickTeamPodium drives this: its first call creates the podium, and each call then fits the view
 * to the window and advances the winners' animation. FindPodiumSite picks the spot from a grid of
 * walkable candidates. The first three places of matchOrder must be filled seats before that first
 * tick. ClearTeamPodium undoes it all, and the next tick after it would build a new podium.
 */
using System.Globalization;

namespace Velmora.Workshop;

// The wooden podium that the match's three best stand on while the result shows.
public sealed partial class WorkshopArmoryArena
{
    public const string PodiumAnchorName = "KORDI'NIN YERİ";
    public const string PodiumName = "Köy meydanı · maç kürsüsü";

    const float PodiumFieldOfView = 42;
    const float PodiumTurnFromAnchor = -35;
    const float PodiumAheadOfArrival = 6;
    const float PodiumSiteReach = 1.15f;
    const float PodiumFallbackReach = 1.25f;
    const float PodiumCameraClearance = 0.22f;
    const float StepDepth = 1.58f;
    const float StepWidth = 1.48f;

    // The base's half width and room for the winners' elbows: a window narrower than the podium's own view widens
    // the view until all three steps fit across it.
    const float PodiumHalfWidthInView = 2.65f;

    // In front of the base's lip and the overhang of the step's top, which would otherwise cut the lowest number.
    const float NumberAhead = 0.945f;

    static readonly Vector3 PodiumFromAnchor = new(2.5f, 0, -8.3f);
    static readonly Vector3 PodiumCamera = new(0, 2.78f, 6.55f);
    static readonly Vector3 PodiumCameraTarget = new(0, 0.83f, 0);
    static readonly Vector3 StageCenter = new(0, 0.69f, 0);
    static readonly Vector3 PodiumFront = new(0, 0.13f, 0.93f);
    static readonly Vector3 StageHalfSize = new(2.52f, 0.53f, 1.03f);
    /// <summary>
    /// Offsets are tried in this order, so the preferred spot comes first. Six rows of seven
    /// columns give at most 42 candidates.
    /// </summary>
    static readonly float[] PodiumRows = [0, 1.3f, 2.6f, -1.3f, 3.9f, -2.6f];
    static readonly float[] PodiumColumns = [0, -1.25f, 1.25f, -2.5f, 2.5f, -3.75f, 3.75f];
    /// <summary>
    /// These match the x positions of the three steps; move them together with the steps.
    /// </summary>
    static readonly float[] SightLineXs = [-1.56f, 0, 1.56f];

    static readonly Color PodiumWoodColor = new(0.29f, 0.18f, 0.105f, 1);
    static readonly Color PodiumPaintColor = new(0.2f, 0.39f, 0.35f, 1);

    const int PodiumQueryCapacity = 64;

    Transform? teamPodium;
    Material? podiumWood;
    Material? podiumPaint;
    /// <summary>
    /// The camera's field of view from before the podium, valid while teamPodium is set.
    /// </summary>
    float gameplayFieldOfView;

    public Transform? TeamPodium => teamPodium;

    void CreateTeamPodium()
    {
        var anchor = IsMisafirli ? Scene.Find(PodiumAnchorName)?.Transform : null;
        Vector3 ahead;
        Vector3 preferred;
        if (anchor is not null)
        {
            // The podium's front is its local +z, the side its camera stands on, so this vector
            // points from the podium towards the viewer.
            ahead = Rotation.AboutUp(PodiumTurnFromAnchor) * -anchor.Forward;
            preferred = anchor.ToWorldPoint(PodiumFromAnchor);
        }
        else
        {
            var arrival = villageArrival?.Forward ?? Vector3.Forward;
            ahead = arrival;
            preferred = SpawnPoint + arrival * PodiumAheadOfArrival;
        }
        // A direction that is nearly vertical has no usable heading, so the world's forward takes
        // its place.
        var facing = Rotation.Look(ahead.Flat.LengthSquared() > 1e-8f ? ahead : Vector3.Forward);
        var position = FindPodiumSite(preferred, facing);

        var root = new SceneObject(PodiumName);
        root.Transform.Place(position, facing);
        root.Transform.SetParent(Transform, keepWorldPose: true);
        teamPodium = root.Transform;

        // Both materials are held in fields because ClearTeamPodium has to destroy them itself.
        podiumWood = Material.Lit("Kürsü ahşabı", PodiumWoodColor, smoothness: 0.16f);
        podiumPaint = Material.Lit("Kürsü boyası", PodiumPaintColor, smoothness: 0.21f);
        PodiumBlock("Ortak ahşap taban", new Vector3(0, 0.038f, 0), new Vector3(4.79f, 0.18f, 1.86f), podiumWood);
        // First place stands in the middle and highest, second at +x, third at -x and lowest.
        // teamPodium and both materials must be set by now, as the steps use them.
        PlacePodiumStep(0, 0, 0.81f, new Color(0.99f, 0.78f, 0.38f, 1));
        PlacePodiumStep(1, 1.56f, 0.56f, new Color(0.82f, 0.88f, 0.87f, 1));
        PlacePodiumStep(2, -1.56f, 0.37f, new Color(0.92f, 0.61f, 0.41f, 1));

        // Saved before the next line overwrites it; in the other order the gameplay view would be
        // lost.
        gameplayFieldOfView = view.FieldOfView;
        view.FieldOfView = PodiumFieldOfView;
        var eye = teamPodium.ToWorldPoint(PodiumCamera);
        view.Transform.Place(eye, Rotation.Look(teamPodium.ToWorldPoint(PodiumCameraTarget) - eye));
    }

    void PodiumBlock(string name, Vector3 center, Vector3 size, Material material)
    {
        var block = Primitives.Solid(Primitive.Cube, name, teamPodium, material).Transform;
        block.LocalPosition = center;
        block.LocalScale = size;
    }

    void PlacePodiumStep(int rank, float x, float height, Color colour)
    {
        string place = (rank + 1).ToString(CultureInfo.InvariantCulture);
        PodiumBlock(
            place + ". basamak",
            new Vector3(x, height / 2, 0),
            new Vector3(StepWidth, height, StepDepth),
            podiumPaint!
        );
        PodiumBlock(
            "Ahşap üst tabla",
            new Vector3(x, height - 0.015f, 0),
            new Vector3(1.54f, 0.064f, 1.63f),
            podiumWood!
        );

        var number = new SceneObject(place + ". sıra numarası", teamPodium);
        number.Transform.PlaceLocally(new Vector3(x, 0.55f * height, NumberAhead), Rotation.AboutUp(180));
        number.Add<WorldText>(text =>
        {
            text.Text = place;
            text.Anchor = TextAnchor.MiddleCenter;
            text.Weight = FontWeight.Bold;
            text.FontSize = 64;
            text.CharacterSize = 0.054f;
            text.Color = colour;
        });

        var winner = teamFighters[matchOrder[rank]]!;
        // The board's upper face lies 0.017 above the step's height, so 0.044 sets the winner just
        // clear of it. The podium's own rotation turns him to the camera.
        winner.PoseAtTeamPodium(teamPodium!.ToWorldPoint(new Vector3(x, height + 0.044f, -0.05f)), teamPodium.Rotation);
    }

    /// <summary>A walkable spot near the preferred one with room for the podium and a clear view of its steps.</summary>
    public static Vector3 FindPodiumSite(Vector3 preferred, Quaternion facing)
    {
        // The last resort is the nearest walkable point, or the preferred point itself when none
        // is in reach, so the search returns a position whatever it finds.
        var fallback = Navigation.Sample(preferred, PodiumFallbackReach, out var near) ? near : preferred;
        bool stageFound = false;

        // Made for this one search, which runs once a match.
        var overlaps = new Collider[PodiumQueryCapacity];
        var rays = new CastHit[PodiumQueryCapacity];
        foreach (float z in PodiumRows)
        {
            foreach (float x in PodiumColumns)
            {
                if (!Navigation.Sample(preferred + facing * new Vector3(x, 0, z), PodiumSiteReach, out var site))
                    continue;
                if (!ClearStage(site, facing, overlaps))
                    continue;
                if (ClearSightLines(site, facing, overlaps, rays))
                    return site;
                // Remembers the first site with room but a blocked view. It beats the plain
                // fallback, while the search goes on for a site that has both.
                if (!stageFound)
                    (fallback, stageFound) = (site, true);
            }
        }
        return fallback;
    }

    static bool ClearStage(Vector3 center, Quaternion facing, Collider[] overlaps)
    {
        // The box spans 0.16 to 1.22 above the site, so flat ground and low bumps do not count as
        // obstacles.
        int count = Physics.OverlapBox(center + facing * StageCenter, StageHalfSize, facing, overlaps);
        for (int i = 0; i < count; i++)
        {
            if (SolidForPodium(overlaps[i]))
                return false;
        }
        return true;
    }

    static bool ClearSightLines(Vector3 center, Quaternion facing, Collider[] overlaps, CastHit[] rays)
    {
        var camera = center + facing * PodiumCamera;
        // The camera needs free space around itself too, checked before the sight lines that start
        // from it.
        int near = Physics.OverlapSphere(camera, PodiumCameraClearance, overlaps);
        for (int i = 0; i < near; i++)
        {
            if (SolidForPodium(overlaps[i]))
                return false;
        }
        foreach (float x in SightLineXs)
        {
            var line = center + facing * new Vector3(x, 1.43f, 0) - camera;
            // Takes all hits rather than the nearest, since a fighter in front is ignored while a
            // wall behind him still blocks the view.
            int hits = Physics.RaycastAll(camera, line.Normalized, line.Length(), rays);
            for (int i = 0; i < hits; i++)
            {
                if (SolidForPodium(rays[i].Collider))
                    return false;
            }
        }
        return true;
    }

    /// <summary>Fighters and whatever rides on a rigid body never stand in the podium's way.</summary>
    static bool SolidForPodium(Collider collider) => collider.Body is null && FighterOf(collider) is null;

    void TickTeamPodium(float dt)
    {
        if (teamPodium is null)
            CreateTeamPodium();
        FitPodiumView(teamPodium!);
        for (int place = 0; place < 3; place++)
            teamFighters[matchOrder[place]]?.Preview(dt);
    }

    void FitPodiumView(Transform podium)
    {
        var eye = view.Transform;
        // Measured along the view direction, not straight to the podium, because the width that a
        // view covers grows with this depth.
        float depth = Vector3.Dot(podium.ToWorldPoint(PodiumFront) - eye.Position, eye.Forward);
        // The cast keeps the division from being done in whole numbers, and Max avoids dividing by
        // a height of 0.
        float aspect = (float)Screen.Width / Math.Max(Screen.Height, 1);
        // Solves for the vertical angle whose width at this depth covers the half width on each
        // side. The depth is about 6.14: a 16:9 window needs some 27 degrees and keeps 42, while a
        // square one needs and gets about 46.7.
        float fitting = 2 * MathF.Atan(PodiumHalfWidthInView / (depth * aspect)) * Scalar.ToDegrees;
        view.FieldOfView = MathF.Max(PodiumFieldOfView, fitting);
    }

    void ClearTeamPodium()
    {
        if (teamPodium is null)
            return;
        // The camera may already be gone when the arena is torn down.
        if (view.Exists())
            view.FieldOfView = gameplayFieldOfView;
        // The blocks and numbers are children of this root and go with it; the materials are not,
        // and are destroyed on their own.
        teamPodium.SceneObject.Discard();
        podiumWood?.Destroy();
        podiumPaint?.Destroy();
        (teamPodium, podiumWood, podiumPaint) = (null, null, null);
    }
}
