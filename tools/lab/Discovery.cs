namespace Velmora.Lab;

/// <summary>Finds the lab's commands, views and benchmarks, so that adding one takes a file and no list.</summary>
static class Discovery
{
    public static List<T> All<T>() =>
        [
            .. typeof(Discovery)
                .Assembly.GetTypes()
                .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
                .OrderBy(type => type.Name, StringComparer.Ordinal)
                .Select(type => (T)Activator.CreateInstance(type)!),
        ];

    /// <summary>The entries of the given names, or all without any. A name that ends in * takes all that start so.</summary>
    public static List<T> Choose<T>(IReadOnlyList<T> entries, Func<T, string> nameOf, IReadOnlyList<string> names)
    {
        bool Matches(string name, T entry) =>
            name.EndsWith('*') ? nameOf(entry).StartsWith(name[..^1], StringComparison.Ordinal) : nameOf(entry) == name;

        if (names.FirstOrDefault(name => !entries.Any(entry => Matches(name, entry))) is { } unknown)
            throw new UsageException($"There is no \"{unknown}\". Known: {string.Join(' ', entries.Select(nameOf))}");
        return [.. entries.Where(entry => names.Count == 0 || names.Any(name => Matches(name, entry)))];
    }
}
