namespace Velmora.Workshop;

/// <summary>The nodes of a model by name, for code that must not mistake a prop for a bone.</summary>
sealed class RigBones(Transform model)
{
    readonly ILookup<string, Transform> nodes = model.Tree().ToLookup(node => node.Name);

    /// <summary>Throws unless exactly one node bears the name.</summary>
    public Transform this[string name] =>
        nodes[name].Count() == 1
            ? nodes[name].First()
            : throw new InvalidOperationException($"\"{model.Name}\" needs exactly one bone named \"{name}\".");

    public bool Contains(string name) => nodes.Contains(name);
}
