using System.Runtime.CompilerServices;

namespace Velmora.Workshop;

/// <summary>Refuses a component whose scene left out a part that it cannot do without, and names the part.</summary>
static class Authoring
{
    /// <exception cref="InvalidOperationException">The part is missing.</exception>
    public static void Require(
        this Component owner,
        object? part,
        [CallerArgumentExpression(nameof(part))] string name = ""
    )
    {
        if (part is null)
            throw new InvalidOperationException($"\"{owner.SceneObject.Name}\" lacks its {name}.");
    }
}
