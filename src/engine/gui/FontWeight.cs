namespace Velmora.Engine;

/// <summary>Which of the two built-in typefaces a text is set in.</summary>
public enum FontWeight
{
    Normal,
    Bold,
}
