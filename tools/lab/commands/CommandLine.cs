using System.Globalization;

namespace Velmora.Lab;

/// <summary>A command's arguments. Options are taken out as they are asked for; the words are what is left.</summary>
sealed class CommandLine(string[] arguments)
{
    readonly List<string> rest = [.. arguments];

    public static float[] Numbers(string text) =>
        [
            .. text.Split(',', 'x')
                .Select(part =>
                    float.TryParse(part, CultureInfo.InvariantCulture, out float number)
                        ? number
                        : throw new UsageException($"\"{text}\" is not a list of numbers.")
                ),
        ];

    public bool Flag(string name) => rest.Remove(name);

    public string? Option(string name) => Options(name).LastOrDefault();

    /// <summary>The values of an option that may be given several times.</summary>
    public List<string> Options(string name)
    {
        List<string> values = [];
        for (int at = rest.IndexOf(name); at >= 0; at = rest.IndexOf(name))
        {
            values.Add(rest.ElementAtOrDefault(at + 1) ?? throw new UsageException($"{name} needs a value."));
            rest.RemoveRange(at, 2);
        }
        return values;
    }

    public (int Width, int Height) PictureSize() =>
        Numbers(Option("--size") ?? "1280x720") is [>= 1 and var width, >= 1 and var height]
            ? ((int)width, (int)height)
            : throw new UsageException("--size takes WIDTHxHEIGHT.");

    /// <summary>Ask for these last.</summary>
    public List<string> Words() =>
        rest.Find(word => word.StartsWith("--", StringComparison.Ordinal)) is { } unknown
            ? throw new UsageException($"There is no option {unknown}.")
            : rest;
}
