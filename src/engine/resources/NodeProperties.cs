namespace Velmora.Engine;

/// <summary>The free values that a model's author put on this object.</summary>
public sealed class NodeProperties : Component
{
    [Authored]
    public PropertyBag Values { get; set; } = new();
}
