namespace Velmora.Engine;

/// <summary>Copying that keeps a component's type.</summary>
public static class ComponentExtensions
{
    /// <summary>Copies the component's whole object, and gives the component's twin on the copy.</summary>
    public static T CopyWithObject<T>(this T component, Transform? parent = null)
        where T : Component => component.SceneObject.Copy(parent).Get<T>()!;
}
