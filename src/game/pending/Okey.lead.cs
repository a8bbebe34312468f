/*
 * Okey play as the arena's loop sees it, in its idle state: no table is active or near, TickOkey
 * and DrawCoffee report false, and opening or ending a game changes nothing.
 */
namespace Velmora.Workshop;

public sealed partial class WorkshopArmoryArena
{
    CoffeeOkeyTable[] coffeeTables = [];
    CoffeeOkeyTable? activeOkeyTable => null;
    readonly List<(string, float)> coffeeNotices = [];

    CoffeeOkeyTable? NearbyOkeyTable() => null;

    void OpenOkey(CoffeeOkeyTable table) { }

    bool TickOkey(Keyboard keys) => false;

    void EndOkey(bool resumeMovement, bool notify) { }

    bool DrawCoffee(float width, float height) => false;

    void DrawCoffeeNotices(float width) { }
}
