namespace Velmora.Engine;

/// <summary>
/// Marks a record's field that <see cref="Json"/> reads on its own: a value there that cannot be read leaves the field
/// as it started, and the rest of the record is read as if the key were absent.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadApartAttribute : Attribute;
