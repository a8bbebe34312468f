/*
 * Keeps each value as invariant-culture text under a key sorted ordinally; numbers and vectors are
 * formatted when set and parsed again at each read.
 */
using System.Globalization;

namespace Velmora.Engine;

/// <summary>Free named values on a model's node, by which a level tells its scene what a marker means.</summary>
public sealed class PropertyBag
{
    readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, string> All => values;

    public bool Has(string key) => values.ContainsKey(key);

    public PropertyBag Set(string key, string text)
    {
        values[key] = text;
        return this;
    }

    public PropertyBag Set(string key, float number) => Set(key, number.ToString(CultureInfo.InvariantCulture));

    public PropertyBag Set(string key, Vector3 vector) =>
        Set(key, string.Create(CultureInfo.InvariantCulture, $"{vector.X} {vector.Y} {vector.Z}"));

    public string Text(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    /// <summary>
    /// The fallback serves only an absent key; text that is no number throws in Parse.
    /// </summary>
    public float Number(string key, float fallback = 0) => Has(key) ? Parse(values[key]) : fallback;

    /// <summary>
    /// Needs exactly three parts with single spaces between them: "1 0 2.5" gives (1, 0, 2.5), but
    /// "1 0" gives the fallback.
    /// </summary>
    public Vector3 Vector(string key, Vector3 fallback = default) =>
        Text(key).Split(' ') is [var x, var y, var z] ? new Vector3(Parse(x), Parse(y), Parse(z)) : fallback;

    static float Parse(string number) => float.Parse(number, CultureInfo.InvariantCulture);
}
