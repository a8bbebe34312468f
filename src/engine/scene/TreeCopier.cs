/*
 * Builds a copy in two passes. The first makes twin objects, transforms and bare components and
 * records each pair in a map; the second copies authored members, swapping references through that
 * map. The order matters, since a component may refer to a node that comes later in the tree. The
 * map is never cleared, so an instance serves a single copy.
 */
using System.Collections;
using System.Reflection;

namespace Velmora.Engine;

/// <summary>Copies one object tree, and re-points authored references into that tree at their twins.</summary>
sealed class TreeCopier
{
    readonly Dictionary<object, object> twins = new(ReferenceEqualityComparer.Instance);
    readonly List<(Component Source, Component Twin)> components = [];

    /// <summary>The copy's root comes back inactive.</summary>
    public SceneObject Copy(SceneObject source, Transform? parent)
    {
        // Listing the nodes first keeps a copy that is made inside its own source from copying itself.
        var nodes = source.Transform.Tree();
        var root = CopyNode(source, parent, active: false);
        // The tree lists a parent before its children, so the parent's twin is already in the map.
        foreach (var node in nodes.Skip(1))
            CopyNode(node.SceneObject, (Transform)twins[node.Parent!], node.SceneObject.Active);
        foreach (var (original, twin) in components)
            CopyAuthored(original, twin);
        return root;
    }

    SceneObject CopyNode(SceneObject source, Transform? parent, bool active)
    {
        var twin = new SceneObject(source.Name, parent, active) { Layer = source.Layer };
        twin.Transform.PlaceLocally(source.Transform.LocalPosition, source.Transform.LocalRotation);
        twin.Transform.LocalScale = source.Transform.LocalScale;
        twins[source] = twin;
        twins[source.Transform] = twin.Transform;
        foreach (var component in source.Components)
        {
            var fresh = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            // Attach, unlike Add, does not wake the component, whose authored values are still
            // missing here.
            twin.Attach(fresh);
            twins[component] = fresh;
            components.Add((component, fresh));
        }
        return twin;
    }

    void CopyAuthored(Component source, Component twin)
    {
        foreach (var member in ComponentKind.Of(source).AuthoredMembers)
        {
            if (member is FieldInfo field)
                field.SetValue(twin, Repoint(field.GetValue(source)));
            else if (member is PropertyInfo property)
                property.SetValue(twin, Repoint(property.GetValue(source)));
        }
    }

    /// <summary>
    /// Arrays and lists are duplicated, so that the twin shares no container with its source. A
    /// list of a child and an outside object becomes a new list of the child's twin and that same
    /// outside object.
    /// </summary>
    object? Repoint(object? value) =>
        value switch
        {
            null => null,
            Array array => RepointItems((IList)array.Clone()),
            IList list => RepointItems((IList)Activator.CreateInstance(list.GetType(), list)!),
            _ => twins.GetValueOrDefault(value, value),
        };

    IList RepointItems(IList items)
    {
        for (int i = 0; i < items.Count; i++)
            items[i] = Repoint(items[i]);
        return items;
    }
}
