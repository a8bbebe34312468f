using System.Globalization;
using System.Runtime.CompilerServices;

namespace Velmora.Engine;

/// <summary>An interpolated label, formatted invariantly into a pooled buffer so that a HUD makes no garbage.</summary>
[InterpolatedStringHandler]
public ref struct GuiLine(int literalLength, int formattedCount)
{
    DefaultInterpolatedStringHandler line = new(literalLength, formattedCount, CultureInfo.InvariantCulture);

    internal ReadOnlySpan<char> Text => line.Text;

    public void AppendLiteral(string value) => line.AppendLiteral(value);

    public void AppendFormatted<T>(T value, string? format = null) => line.AppendFormatted(value, format);

    internal void Release() => line.Clear();
}
