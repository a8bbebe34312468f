namespace Velmora.Workshop;

public sealed partial class CoffeeOkeyView
{
    /// <summary>A line of the HUD that is written again only when what it says changes.</summary>
    sealed class TextCache
    {
        (int, int, string?) key = (int.MinValue, int.MinValue, null);

        public string Text { get; private set; } = "";

        /// <summary>True once for each new key, when the caller is to write the text anew.</summary>
        public bool Stale(int first, int second = 0, string? name = null)
        {
            if (key == (first, second, name))
                return false;
            key = (first, second, name);
            return true;
        }

        public string Keep(string text) => Text = text;
    }
}
