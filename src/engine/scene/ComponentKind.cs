/*
 * Finds by reflection which callbacks a component type overrides and which members are authored.
 * Of builds the result at a type's first use and keeps it in the host's shared dictionary, where
 * each CallbackPass asks it before listing a component.
 */
using System.Reflection;

namespace Velmora.Engine;

/// <summary>What reflection tells of one component type, looked up once.</summary>
sealed class ComponentKind
{
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    readonly bool[] handles;

    ComponentKind(Type type)
    {
        // Each name must have a parameterless "On" method in Component, as Frame has OnFrame;
        // without one, the lookup gives null and this throws.
        handles = [.. Enum.GetNames<Callback>().Select(name => Overrides(type, "On" + name))];
        AuthoredMembers = [.. AuthoredIn(type)];
    }

    /// <summary>Base class members come first.</summary>
    public MemberInfo[] AuthoredMembers { get; }

    public static ComponentKind Of(Component component)
    {
        var known = component.SceneObject.Host.Shared<Dictionary<Type, ComponentKind>>();
        var type = component.GetType();
        return known.TryGetValue(type, out var kind) ? kind : known[type] = new ComponentKind(type);
    }

    public bool Handles(Callback callback) => handles[(int)callback];

    static bool Overrides(Type type, string method) =>
        type.GetMethod(method, Members, Type.EmptyTypes)!.DeclaringType != typeof(Component);

    /// <summary>
    /// Walks up the base types because reflection on a derived type leaves out the private members
    /// of its bases.
    /// </summary>
    static IEnumerable<MemberInfo> AuthoredIn(Type? type) =>
        type is null
            ? []
            : AuthoredIn(type.BaseType)
                .Concat(
                    type.GetMembers(Members | BindingFlags.DeclaredOnly)
                        .Where(member => member.IsDefined(typeof(AuthoredAttribute)))
                );
}
