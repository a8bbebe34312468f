using Velmora.Lab;
using Velmora.Workshop;

namespace Velmora.Tests;

/// <summary>One mannequin that has come to rest on a level floor.</summary>
sealed class BodyYard : IDisposable
{
    /// <param name="leader">Who stands there.</param>
    /// <param name="alter">Changes the model templates or the scenery before the mannequin comes.</param>
    public BodyYard(Leader leader, Action? alter = null)
    {
        Game = ScriptedGame.Start(() => Blocks.Floor());
        alter?.Invoke();
        Body = Mannequin.Of(leader);
        Game.Step(3);
    }

    public ScriptedGame Game { get; }
    public Mannequin Body { get; }
    public WorkshopModelView View => Body.View;
    public WorkshopDayiView Dayi => View.Dayi!;

    /// <summary>Where a node is, in the model's own space.</summary>
    public Vector3 Local(Transform node) => View.Transform.ToLocalPoint(node.Position);

    /// <summary>The weight of a blend shape, 0..100; of the first one where none is named.</summary>
    public float Shape(string mesh, string? shape = null)
    {
        var skin = Body[mesh].SceneObject.Get<SkinnedMeshRenderer>()!;
        int index = shape is null ? 0 : skin.Mesh!.FindBlendShape(shape);
        Assert.InRange(index, 0, skin.Mesh!.BlendShapes.Length - 1);
        return skin.GetBlendWeight(index);
    }

    /// <summary>Plays on, and takes a reading after each frame.</summary>
    public T[] Record<T>(float seconds, Func<T> read) =>
        [
            .. Enumerable
                .Range(0, (int)MathF.Round(seconds / Game.FrameSeconds))
                .Select(_ =>
                {
                    Game.Step();
                    return read();
                }),
        ];

    public static void AssertNear(Vector3 expected, Vector3 actual, float within) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"{actual} is not within {within} of {expected}.");

    public void Dispose() => Game.Dispose();
}
