using System.Reflection;

namespace Velmora.Art;

/// <summary>One piece of work: the resource path that it goes by, whose code it is, and how to run it.</summary>
public sealed record CatalogueEntry(string Path, Type Recipe, MethodInfo Maker, Action<ResourceWriter> Write);
