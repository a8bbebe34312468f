/*
 * Lists the HUD's buttons; None comes first, so it is the enum's default.
 */
namespace Velmora.Workshop;

public sealed partial class CoffeeOkeyView
{
    /// <summary>The HUD's buttons.</summary>
    public enum Control
    {
        None,
        Close,
        ZoomIn,
        ZoomOut,
        Sort,
        Advance,
    }
}
