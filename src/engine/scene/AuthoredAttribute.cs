namespace Velmora.Engine;

/// <summary>Marks a field or property that a scene sets and that a copy of its component inherits.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;
