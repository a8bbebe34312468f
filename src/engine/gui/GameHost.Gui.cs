/*
 * Builds the canvas on first use, then keeps returning that one.
 */
namespace Velmora.Engine;

public sealed partial class GameHost
{
    public GuiCanvas Gui => field ??= new GuiCanvas(Input, Screen);
}
