using System.Diagnostics.CodeAnalysis;

namespace Velmora.Engine;

/// <summary>The test for references that may be unset or may have outlived their target.</summary>
public static class MortalExtensions
{
    public static bool Exists([NotNullWhen(true)] this Mortal? thing) => thing is { IsGone: false };

    public static bool Exists([NotNullWhen(true)] this Transform? transform) =>
        transform is { SceneObject.IsGone: false };
}
