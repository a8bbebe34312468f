namespace Velmora.Art;

/// <summary>Makes some resources. The art program finds every class that implements this; there is no list to join.</summary>
/// <remarks>
/// What a recipe makes must follow from its code alone: no clock, file, unseeded randomness or string hash code.
/// Results are cached by that code, and its entries run in parallel.
/// </remarks>
public interface IRecipe
{
    /// <summary>Names the resources and their makers. This runs in every build, so the work belongs in the makers.</summary>
    void Offer(Catalogue catalogue);
}
