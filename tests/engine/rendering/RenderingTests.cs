/*
 * Checks what renderers, meshes, textures, animation clips, cameras, particles and trails work out
 * as plain values: baked vertices, row ranges, bounds, screen points and layout corners. Each test
 * builds its objects in a host that lives for one test case, moves the state by hand or through
 * host.Step, and compares the result with figures worked out on paper. Finger supplies the skinned
 * mesh for the baking, bounds and clip tests, Play steps the host by equal amounts, and Near
 * compares points within a millimetre-sized tolerance.
 */
namespace Velmora.Tests;

public sealed class RenderingTests : IDisposable
{
    readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Baking_blends_first_then_follows_moved_turned_and_scaled_bones()
    {
        var skin = Finger();
        // Half of the shape's one metre lift takes the tip vertex from (0, 2, 0) to (0, 2.5, 0)
        // before the bones act on it.
        skin.SetBlendWeight(skin.Mesh!.FindBlendShape("Longer"), 50);
        // A weight for a shape the mesh lacks must neither throw nor move a vertex.
        skin.SetBlendWeight(skin.Mesh.FindBlendShape("Absent"), 100);
        skin.Bones[1].PlaceLocally(new Vector3(0, 2, 0), Rotation.AboutRight(90));
        skin.Bones[1].LocalScale = new Vector3(2);
        // The expected positions leave out this placement and scale, because baked vertices are in
        // the skin's own space.
        skin.Transform.Place(new Vector3(5, 0, 0), Rotation.AboutUp(90));
        skin.Transform.LocalScale = new Vector3(0.5f);

        var baked = new Mesh();
        skin.Bake(baked);

        // The tip lies 1.5 above its joint, which doubles that and tips it forward.
        Near(new Vector3(0, 2, 3), baked.Positions[1]);
        // Half of this vertex stays with the root at (1, 1, 0). The tip doubles its offset (1, 0,
        // 0), which a turn about the right axis leaves alone, giving (2, 2, 0); the mean is (1.5,
        // 1.5, 0).
        Near(new Vector3(1.5f, 1.5f, 0), baked.Positions[2]);
        // Blend weights belong to the one renderer, so a copy begins again at zero.
        Assert.Equal(0, skin.CopyWithObject().GetBlendWeight(0));
    }

    [Fact]
    public void A_copy_behind_a_texture_takes_only_the_rows_that_changed_while_they_are_known()
    {
        var texture = new Texture("Letters", 8, 100);
        int copied = texture.Revision;
        // Without recorded row changes the answer is false, which tells the copier to take the
        // whole texture.
        Assert.False(texture.RowsChangedSince(copied, out _, out _));

        texture.MarkRowsChanged(10, 5);
        texture.MarkRowsChanged(40, 2);
        Assert.True(texture.RowsChangedSince(copied, out int first, out int end));
        // The end is exclusive, and separate changes merge into one span: rows 10 to 14 and 40 to
        // 41 become 10 up to 42, with the untouched rows between included.
        Assert.Equal((10, 42), (first, end));
        Assert.True(texture.RowsChangedSince(copied + 1, out first, out end));
        Assert.Equal((40, 42), (first, end));
        // An up-to-date copy gets true with an empty span, not false, since false would cost it a
        // full copy.
        Assert.True(texture.RowsChangedSince(texture.Revision, out first, out end));
        Assert.True(first >= end);

        // A change of unknown rows, or more changes than are kept, take the whole texture.
        int beforeWhole = texture.Revision;
        texture.SetPixel(0, 0, Color.White);
        texture.MarkRowsChanged(1, 1);
        Assert.False(texture.RowsChangedSince(beforeWhole, out _, out _));
        // One revision later the copier already has the pixel, so the row marked after it is again
        // enough.
        Assert.True(texture.RowsChangedSince(beforeWhole + 1, out first, out end));
        Assert.Equal((1, 2), (first, end));
        int behind = texture.Revision;
        for (int i = 0; i < 100; i++)
            texture.MarkRowsChanged(i, 1);
        Assert.False(texture.RowsChangedSince(behind, out _, out _));
    }

    [Fact]
    public void Skinned_bounds_follow_the_bones_even_while_inactive()
    {
        var skin = Finger();
        skin.SceneObject.Active = false;
        // The tip hangs below the root and moves with it, so the vertices lie at (10, 0, 0), (10,
        // 2, 0) and (11, 1, 0).
        skin.Bones[0].Position = new Vector3(10, 0, 0);

        Near(new Vector3(10, 0, 0), skin.Bounds.Min);
        Near(new Vector3(11, 2, 0), skin.Bounds.Max);
    }

    [Theory]
    [InlineData(Primitive.Cube, 1, 1)]
    [InlineData(Primitive.Sphere, 1, Math.PI / 6)]
    [InlineData(Primitive.Cylinder, 2, Math.PI / 2)]
    public void Primitives_are_closed_and_face_outward(Primitive shape, float height, double volume)
    {
        var mesh = Primitives.MeshOf(shape);
        // Each triangle forms a signed tetrahedron with the origin, and over a closed surface
        // wound outward these add up to its volume. Inward winding turns the sum negative, and a
        // cube about the origin that lacks a face reaches just 5/6.
        double enclosed = mesh
            .Triangles.Select(index => mesh.Positions[index])
            .Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);

        Near(new Vector3(1, height, 1), mesh.Bounds.Size);
        // Flat facets cut inside a round surface, so the sphere and cylinder may fall a little
        // short; the upper limit leaves room for rounding.
        Assert.InRange(enclosed / volume, 0.96, 1.001);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1.5f, 20)]
    [InlineData(2.25f, 55)]
    [InlineData(9, 100)]
    public void Clip_blends_between_keys_and_holds_outside_them(float time, float yaw)
    {
        var skin = Finger();
        var turns = new BoneTrack("Tip", [1, 2, 3])
        {
            Rotations = [Quaternion.Identity, Rotation.AboutUp(40), Rotation.AboutUp(100)],
        };
        // The track for the absent node must be passed over. At 2.25 the turn is a quarter of the
        // way from 40 to 100 degrees, so 55.
        new AnimationClip("Twist", [turns, turns with { Node = "Absent" }]).Sample(skin.Transform, time);

        Assert.Equal(yaw, skin.Bones[1].LocalRotation.Yaw, 0.05f);
        // A track without positions leaves the bone's own position as it was.
        Near(Vector3.Up, skin.Bones[1].LocalPosition);
    }

    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 5)]
    public void Camera_projects_from_the_bottom_left_and_casts_its_rays_back(bool orthographic, float halfHeight)
    {
        host.Screen.Resize(400, 200);
        var camera = new SceneObject("Camera").Add<Camera>();
        (camera.FieldOfView, camera.IsOrthographic) = (90, orthographic);
        camera.Transform.Place(new Vector3(1, 2, 3), Rotation.AboutUp(90));
        // The camera looks along +X with -Z to its right, so this point is 10 ahead, half the
        // view's height above the centre line and, at an aspect of 2, half its width to the right.
        // That gives 200 + 100 and 100 + 50 pixels.
        var point = new Vector3(11, 2 + halfHeight / 2, 3 - halfHeight);

        Near(new Vector3(300, 150, 10), camera.ToScreenPoint(point));
        var ray = camera.ScreenRay(new Vector2(300, 150));
        Near(point, ray.At(Vector3.Distance(ray.Origin, point)));
        Assert.True(camera.ToViewportPoint(new Vector3(-5, 2, 3)).Z < 0);
    }

    [Fact]
    public void Particles_fall_can_be_killed_by_hand_and_are_dropped_when_full()
    {
        var system = new SceneObject("Drops").Add<ParticleSystem>();
        (system.Capacity, system.GravityFactor) = (2, 0.5f);
        system.SizeOverLifetime = Curve.Linear((0, 1), (1, 3));
        for (uint seed = 1; seed <= 3; seed++)
            system.Emit(Vector3.Zero, Vector3.Right, size: 0.1f, lifetime: 1, seed: seed);
        // The third particle found the system full and was lost. Killing the first by hand
        // therefore leaves the one with seed 2.
        system.Particles[0].RemainingLifetime = -1;
        Play(frames: 50, seconds: 0.01f);

        var drop = Assert.Single(system.Particles.ToArray());
        Assert.Equal(2u, drop.Seed);
        Assert.Equal(0.5f, drop.Position.X, 1e-3f);
        // Half of gravity over half a second is 0.5 * 4.905 * 0.25 = 0.613; the tolerance covers
        // the error of stepping in hundredths.
        Assert.Equal(-0.613f, drop.Position.Y, 0.02f);
        Assert.Equal(0.2f, system.SizeOf(drop), 1e-3f);
        // The total is now 1.01 seconds, just past the lifetime of 1.
        Play(frames: 51, seconds: 0.01f);
        Assert.Equal(0, system.Count);
    }

    [Fact]
    public void Trail_reaches_back_for_its_time_and_then_fades()
    {
        var trail = new SceneObject("Bullet").Add<TrailRenderer>();
        (trail.Seconds, trail.StartWidth, trail.EndWidth) = (0.25f, 0, 0);
        for (int metre = 1; metre <= 10; metre++)
        {
            trail.Transform.Position = Vector3.Forward * metre;
            host.Step(0.1f);
        }
        // At 10 metres a second, 0.25 seconds reach back 2.5 metres. That end lies between the
        // positions at 7 and 8, so it has to be interpolated; zero width keeps the bounds exact.
        Near(new Vector3(0, 0, 7.5f), trail.Bounds.Min);
        Near(new Vector3(0, 0, 10), trail.Bounds.Max);

        trail.Emitting = false;
        Play(frames: 3, seconds: 0.1f);
        List<QuadCorner> corners = [];
        trail.LayOut(default, corners);
        Assert.Empty(corners);
    }

    [Fact]
    public void Stage_lists_exactly_the_live_renderers()
    {
        MeshRenderer[] cubes = [.. Enumerable.Range(0, 5).Select(_ => Primitives.Show(Primitive.Cube, "Cube"))];
        cubes[0].IsStatic = true;
        cubes[1].SceneObject.Destroy();
        cubes[4].Enabled = false;
        cubes[2].SceneObject.Active = false;
        host.Step(0.1f);
        // No step follows, so the list must take the cube back at once, and it joins behind cube 3
        // instead of regaining its old place.
        cubes[2].SceneObject.Active = true;

        Assert.Equal([cubes[0]], Stage.Current.Scenery);
        Assert.Equal([cubes[3], cubes[2]], Stage.Current.Actors);
    }

    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, found {actual}.");

    /// <summary>Two bones a metre apart, with a vertex on each and one that they share.</summary>
    static SkinnedMeshRenderer Finger()
    {
        var skin = new SceneObject("Finger").Add<SkinnedMeshRenderer>();
        var root = new SceneObject("Root", skin.Transform).Transform;
        var tip = new SceneObject("Tip", root).Transform;
        tip.LocalPosition = Vector3.Up;
        skin.Bones = [root, tip];
        // The bind poses are taken while the skin still stands at the origin, where world space
        // and mesh space agree. Placing the skin or turning a bone before this would build that
        // pose into the mesh.
        skin.Mesh = new Mesh("Finger", [Vector3.Zero, new(0, 2, 0), new(1, 1, 0)], [0, 1, 2])
        {
            Weights = [SkinWeights.Rigid(0), SkinWeights.Rigid(1), new(0, 1, 0, 0, new Vector4(0.5f, 0.5f, 0, 0))],
            BindPoses = [root.WorldToLocal, tip.WorldToLocal],
            BlendShapes = [new BlendShape("Longer", [default, Vector3.Up, default], [])],
        };
        return skin;
    }

    void Play(int frames, float seconds)
    {
        for (int i = 0; i < frames; i++)
            host.Step(seconds);
    }
}
