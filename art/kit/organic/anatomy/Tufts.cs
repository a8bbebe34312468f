namespace Velmora.Art;

/// <summary>Pointed locks of hair or fur, from which brows, moustaches, manes and ruffs are gathered.</summary>
public static class Tufts
{
    /// <summary>One lock, fullest near its root; the curl carries its tip aside from the straight sweep.</summary>
    public static Form Lock(Vector3 root, Vector3 sweep, float radius, Vector3 curl = default) =>
        Forms.Strand(
            new(root, radius * 0.9f),
            new(root + sweep * 0.35f + curl * 0.08f, radius),
            new(root + sweep * 0.72f + curl * 0.42f, radius * 0.6f),
            new(root + sweep + curl, radius * 0.13f)
        );

    /// <summary>A row of locks whose roots and sweeps pass evenly from the first to the last, each a little uneven.</summary>
    public static Form Row(
        int count,
        (Vector3 Root, Vector3 Sweep) first,
        (Vector3 Root, Vector3 Sweep) last,
        float radius,
        Vector3 curl = default
    ) =>
        Enumerable
            .Range(0, count)
            .Select(i =>
            {
                float t = i / (count - 1f);
                Vector3 sweep = Vector3.Lerp(first.Sweep, last.Sweep, t) * (1 - 0.12f * MathF.Cos(i * 2.4f));
                return Lock(Vector3.Lerp(first.Root, last.Root, t), sweep, radius, curl);
            })
            .Aggregate((row, next) => row.With(next, radius * 0.15f));
}
