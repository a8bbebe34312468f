/*
 * Puts a rigged ghost model under a given transform and moves its bones by formula. The
 * constructor copies the model, turns its front to +Z and remembers each bone's rest rotation;
 * Pose then sets body, head, drapes and hems as swings away from that rest. A pose depends on age
 * and id alone, so calls may skip or repeat ages without drift.
 */
using static System.MathF;

namespace Velmora.Workshop;

/// <summary>A genie's body: a sheet ghost whose drapes flutter as it flies.</summary>
public sealed class WorkshopGhostVisual
{
    const string ModelPath = "SuppliedModels/Ghost/RiggedGhost";
    const float SwayMargin = 0.35f;
    const float SettleSeconds = 0.24f;
    /// <summary>
    /// The index of "B" in Sides, so the two must change together.
    /// </summary>
    const int Back = 3;

    static readonly string[] Sides = ["L", "R", "F", "B"];

    readonly Joint body;
    readonly Joint head;
    readonly Joint[] drapes;
    readonly Joint[] hems;

    /// <exception cref="InvalidOperationException">The model or one of its bones is missing.</exception>
    public WorkshopGhostVisual(Transform root, Material material)
    {
        var template = Resources.Model(ModelPath) ?? throw new InvalidOperationException("Hayalet modeli eksik.");
        var model = template.Copy(root).Transform;
        model.PlaceLocally(Vector3.Zero, Quaternion.Identity);
        // The root is turned to look along the genie's heading, so a model facing the other way
        // would fly backwards.
        if (root.ToLocalPoint(Find(model, "GhostFront").Position).Z < 0)
            model.LocalRotation = Rotation.AboutUp(180);

        body = new Joint(Find(model, "Ghost_Body"));
        head = new Joint(Find(model, "Ghost_Head"));
        drapes = [.. Sides.Select(side => new Joint(Find(model, "Ghost_Drape_" + side)))];
        hems = [.. Sides.Select(side => new Joint(Find(model, "Ghost_Hem_" + side)))];
        foreach (var skin in model.SceneObject.FindAllBelow<SkinnedMeshRenderer>(includeInactive: true))
        {
            // Flutter carries the cloth beyond its resting bounds; without a margin it could be
            // culled while still in view.
            skin.BoundsMargin += SwayMargin / 2;
            skin.Materials = [.. skin.Materials.Select(_ => material)];
        }
    }

    /// <param name="id">Puts genies that were summoned together out of step.</param>
    public void Pose(float age, int id)
    {
        float sway = 5.6f * age + 0.79f * id;
        // Rises from 0 over the first 0.24 seconds, so a new genie tips into its flight instead of
        // snapping.
        float lean = Scalar.SmoothStep(age / SettleSeconds);
        body.Rotate(3.5f * Sin(sway) + 9 * lean, 3 * Sin(sway + 0.3f), 2.5f * Cos(sway));
        head.Rotate(-3 * Sin(sway) - 5 * lean, 2.5f * Sin(sway - 0.5f), -2 * Cos(sway));
        for (int i = 0; i < drapes.Length; i++)
        {
            float wave = sway + 1.65f * i;
            float lift = lean * (i == Back ? 11 : 5);
            drapes[i].Rotate(lift + 9 * Sin(1.8f * wave), 3 * Cos(wave), 6 * Sin(wave));
            // Swings wider than its drape and 0.85 radians behind it, so that the cloth trails
            // toward its edge.
            hems[i].Rotate(lift + 14 * Sin(1.8f * wave - 0.85f), 5 * Cos(wave - 0.54f), 9 * Sin(wave - 0.54f));
        }
    }

    static Transform Find(Transform model, string name) =>
        model.Find(name) ?? throw new InvalidOperationException("Hayalet modeli parçası eksik: " + name);

    readonly struct Joint(Transform bone)
    {
        readonly Quaternion rest = bone.LocalRotation;

        public void Rotate(float pitch, float twist, float roll) =>
            bone.LocalRotation = rest * Rotation.Euler(pitch, twist, roll);
    }
}
