/*
 * Builds the frame's list of touch buttons for whatever the player can do right now. LayoutTouch
 * takes the area, places the movement buttons itself and hands over to LayoutFightButtons and
 * LayoutChanceButtons, with early exits for driving and for the online warmup. These methods
 * append to touchButtons without clearing it, so the list has to be empty when LayoutTouch starts.
 * WorkshopTouchControls.Capture then gives a new finger the first button that contains it, and
 * DrawTouchControls paints the same list, so where two buttons overlap the earlier one takes the
 * finger and the later one is painted on top.
 */
namespace Velmora.Workshop;

// Which on-screen buttons exist in this frame, and where. They are drawn and tested in this order.
public sealed partial class WorkshopArmoryArena
{
    readonly List<WorkshopTouchControls.Button> touchButtons = new(14);

    public IReadOnlyList<WorkshopTouchControls.Button> TouchButtons => touchButtons;

    /// <summary>
    /// The tea branch also needs the knife, while the two signature styles qualify without it,
    /// because &amp;&amp; binds tighter than ||.
    /// </summary>
    bool OffersBreak =>
        !OnlineClient
        && (
            user.Tea is not null && user.Owns(ArmoryTool.Knife)
            || user.Signature.Style is SignatureStyle.Chili or SignatureStyle.LowGear
        );

    string HeldIcon => WorkshopHudIcons.ForTool(user.Slot, user.Weapon.Name);

    /// <summary>
    /// Names the posture that the next press leads to, not the current one: crouching shows
    /// "crawl".
    /// </summary>
    string NextStanceIcon =>
        posture switch
        {
            Posture.Crouching => "crawl",
            Posture.Crawling => "stand",
            _ => "crouch",
        };

    void LayoutTouch(Rect area)
    {
        float right = area.MaxX - 20;
        float bottom = area.MaxY - 18;
        // DrivenToros is negative while the player drives nothing. At the wheel the jump action
        // serves as the brake, and the return keeps walking and fighting buttons off the screen.
        if (user.DrivenToros >= 0)
        {
            AddTouch(TouchAction.Vehicle, right - 62, bottom - 144, 61, "exit");
            AddTouch(TouchAction.Jump, right - 74, bottom - 47, 87, "brake", highlight: true);
            return;
        }

        AddTouch(TouchAction.Menu, area.X + 251, area.Y + 48, 48, "exit");
        AddTouch(TouchAction.Jump, right - 37, bottom - 30, 61, "jump");
        AddTouch(TouchAction.Stance, right - 111, bottom - 30, 61, NextStanceIcon);
        // Sprint latches, so its highlight stays on after the finger has lifted.
        AddTouch(TouchAction.Sprint, area.X + 222, bottom - 42, 58, "run", touch.Sprint);
        if (OnlineWarmup)
            return;
        LayoutFightButtons(right, bottom);
        LayoutChanceButtons(area.X, right, bottom);
    }

    void LayoutFightButtons(float right, float bottom)
    {
        bool melee = user.Weapon.Melee;
        AddTouch(TouchAction.Fire, right - 54, bottom - 135, 95, melee ? HeldIcon : "fire", highlight: true);
        AddTouch(TouchAction.Bag, right - 192, bottom - 30, 61, "bag");
        AddTouch(TouchAction.Aim, right - 144, bottom - 137, 67, "aim");
        if (!melee)
            AddTouch(TouchAction.Reload, right - 224, bottom - 134, 57, "reload", user.Reloading);
        if (IsVillage)
            AddTouch(TouchAction.Cover, right - 296, bottom - 30, 57, "cover", user.InWallCover);
        if (user.HasScope && RuralArmory.IsRifle(user.Slot))
            AddTouch(TouchAction.Scope, right - 68, bottom - 233, 55, "scope", user.ScopeMounted);
        // Takes the same spot as the scope button. If both were listed, the scope would get the
        // finger, being added first.
        if (user.WeaponStyle == ArmoryTool.Saw)
            AddTouch(TouchAction.SawSide, right - 68, bottom - 233, 55, "swap");
    }

    void LayoutChanceButtons(float left, float right, float bottom)
    {
        if (nearby is not null || NearbyOkeyTable() is not null)
            AddTouch(
                TouchAction.Interact,
                right - 157,
                bottom - 230,
                68,
                nearby is null ? "tile" : "hand",
                highlight: true
            );
        if (CarInReach)
            AddTouch(TouchAction.Vehicle, right - 244, bottom - 234, 62, "car");
        // An active signature keeps the button up even when mana is below the maximum.
        if (user.Mana >= WorkshopArmoryFighter.MaxMana || user.SignatureActive)
            AddTouch(TouchAction.Ability, right - 312, bottom - 125, 60, "bolt", highlight: true);
        if (OffersBreak)
            AddTouch(TouchAction.Break, left + 36, bottom - 218, 51, user.Tea is null ? "break" : "tea");
    }

    /// <summary>
    /// x and y are the button's centre. Fire, with right at 1000 and side 95, is centred on 946 and
    /// spans 898.5 to 993.5.
    /// </summary>
    void AddTouch(TouchAction action, float x, float y, float side, string icon, bool highlight = false) =>
        touchButtons.Add(new(action, Rect.Around(new Vector2(x, y), side, side), icon, highlight));
}
