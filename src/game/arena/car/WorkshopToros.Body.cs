/*
 * Gives the car its visible body and the four wheel pivots that its driving relies on. The
 * constructor calls BuildBody, which copies the model under Root, turns and paints it, and hands
 * its wheel nodes to MountWheel to fill tyres. TrySuspension takes the wheel positions from those
 * pivots and PoseTyres turns them, so both need BuildBody to have finished. The materials made on
 * the way stay in paints until Dispose destroys them.
 */
namespace Velmora.Workshop;

// The car's model: turned to face forward, repainted, and with each wheel on a pivot.
public sealed partial class WorkshopToros
{
    const string ResourceFolder = "SuppliedModels/Toros/";
    internal const string Model = ResourceFolder + "WhiteToros";
    const int FrontLeft = 0;
    const int FrontRight = 1;
    const int RearLeft = 2;
    const int RearRight = 3;

    readonly Transform[] tyres = new Transform[4];
    readonly List<Material> paints = [];

    public void Dispose()
    {
        foreach (var paint in paints)
            paint.Destroy();
    }

    static (Color Color, float Metallic, float Smoothness) FinishOf(string part) =>
        part switch
        {
            "TorosPaint" => (new Color(0.962f, 0.951f, 0.921f), 0.14f, 0.69f),
            "TorosTrim" => (new Color(0.89f, 0.87f, 0.83f), 0.04f, 0.46f),
            "TorosCabin" => (new Color(0.123f, 0.113f, 0.102f), 0, 0.23f),
            "TorosGlass" => (new Color(0.2f, 0.27f, 0.3f), 0.32f, 0.87f),
            "TorosCarpet" => (new Color(0.22f, 0.2f, 0.18f), 0, 0.11f),
            "TorosChrome" => (new Color(0.68f, 0.71f, 0.73f), 0.64f, 0.84f),
            "TorosRubber" => (new Color(0.084f, 0.078f, 0.077f), 0.04f, 0.26f),
            "TorosWheelMetal" => (new Color(0.56f, 0.57f, 0.57f), 0.42f, 0.52f),
            _ => (Color.White, 0.08f, 0.53f),
        };

    void BuildBody()
    {
        var source = Resources.Model(Model) ?? throw new InvalidOperationException("Beyaz Toros modeli eksik.");
        var model = source.Copy(Root);
        model.Name = "Beyaz Toros gövdesi";
        // Must come before the wheels are mounted, because MountWheel sorts them by their place in
        // Root's space.
        FaceForward(model.Transform);
        foreach (var renderer in model.FindAllBelow<Renderer>(includeInactive: true))
            renderer.Materials = [.. renderer.Materials.Select(material => PaintModelPart(material.Name))];
        foreach (var node in model.Transform.Tree())
        {
            if (node.Name is "WheelFL" or "WheelFR" or "WheelRL" or "WheelRR")
                MountWheel(node);
        }
        if (Array.Exists(tyres, tyre => tyre is null))
            throw new InvalidOperationException("Toros’un dört teker bağlantısı tamamlanamadı.");
    }

    void FaceForward(Transform model)
    {
        var front = model.Find("TorosFront") ?? throw new InvalidOperationException("Toros ön yön noktası eksik.");
        if (Root.ToLocalPoint(front.Position).Z < 0)
            model.LocalRotation = Rotation.AboutUp(180) * model.LocalRotation;
    }

    Material PaintModelPart(string part)
    {
        // Parts of one name share a material, so paints holds it once and Dispose destroys it
        // once.
        if (paints.Find(paint => paint.Name == part) is { } known)
            return known;
        var (color, metallic, smoothness) = FinishOf(part);
        var material = Material.Lit(part, color, smoothness, metallic);
        material.TwoSided = true;
        material.MainTexture = Resources.TextureIfAny(ResourceFolder + part);
        paints.Add(material);
        return material;
    }

    // Where a wheel is tells its slot, not its name: a model that was turned round has them crossed.
    void MountWheel(Transform wheel)
    {
        var hub = Root.ToLocalPoint(wheel.Position);
        var pivot = new SceneObject(wheel.Name + " · direksiyon ve dönüş", Root).Transform;
        pivot.LocalPosition = hub;
        // PoseTyres overwrites the pivot's rotation, so the wheel keeps its own modelled pose as
        // the pivot's child.
        wheel.SetParent(pivot, keepWorldPose: true);
        // A hub at X = -0.7, Z = 1.2 gives slot 0 + 0, front left; X = 0.7, Z = -1.2 gives 2 + 1,
        // rear right. Two wheels in one quarter overwrite each other, and a slot left empty makes
        // BuildBody throw.
        tyres[(hub.Z > 0 ? FrontLeft : RearLeft) + (hub.X < 0 ? 0 : 1)] = pivot;
    }
}
