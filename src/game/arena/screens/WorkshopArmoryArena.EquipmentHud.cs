/*
 * Draws the player's own status cards over the round. DrawEquipmentHud places them within the safe
 * area, with health, mana and smoke break stacked at the top left and the weapon at the bottom
 * centre, and each card method draws relative to the rectangle it is given. Health and weapon stay
 * on screen after death or a result, while the mana card goes.
 */
namespace Velmora.Workshop;

// The player's health, mana and weapon.
public sealed partial class WorkshopArmoryArena
{
    static readonly Color HeartTint = new(1, 0.68f, 0.5f);
    static readonly Color HealthFill = new(0.6f, 0.89f, 0.75f);
    static readonly Color ManaFill = new(0.41f, 0.74f, 1);

    void DrawEquipmentHud()
    {
        var safe = SafeArea;
        DrawHealthCard(safe.Part(18, 17, 198, 68));
        if (user.Alive && !result)
            DrawManaCard(safe.Part(18, 92, 112, 34));
        // A null text means that there is no card to show.
        if (!result && user.SmokeBreakHud is { } smokeBreak)
            DrawSmokeBreakCard(safe.Part(18, 131, 232, 30), smokeBreak);
        // Touch mode lifts the card by 10 units, leaving 27 below it instead of 17.
        DrawWeaponCard(new Rect(safe.Center.X - 91, safe.MaxY - (TouchMode ? 85 : 75), 182, 58));
    }

    void DrawHealthCard(Rect card)
    {
        Gui.Fill(card, panel);
        WorkshopHudIcons.Draw(card.Part(8, 7, 23, 23), "heart", HeartTint);
        Gui.Label(card.Part(37, 3, 152, 25), DisplayName(user), small);
        Gui.Label(card.Part(37, 26, 141, 25), $"{Scalar.CeilingToInt(user.Health)}", text);
        // The bar takes 100 as full health. At 50 it fills 91 of its 182 units, and above 100 it
        // stays full while the number goes on rising.
        Meter(card.Part(8, 54, 182, 7), user.Health / 100, HealthFill);
    }

    void DrawManaCard(Rect card)
    {
        Gui.Fill(card, panel);
        WorkshopHudIcons.Draw(card.Part(4, 5, 23, 23), "bolt", ManaFill);
        // The cast forces a fractional division. Whole-number division would leave the bar empty
        // until mana is full.
        Meter(card.Part(30, 14, 74, 7), (float)user.Mana / WorkshopArmoryFighter.MaxMana, ManaFill);
    }

    // Only the smokers have one: the break's key, and how long until it heals.
    void DrawSmokeBreakCard(Rect card, string status)
    {
        Gui.Fill(card, panel);
        Gui.Label(card.Part(9, 3, 220, 24), status, small);
    }

    void DrawWeaponCard(Rect card)
    {
        Gui.Fill(card, panel);
        WorkshopHudIcons.Draw(card.Part(9, 2, 58, 54), HeldIcon);
        // Melee is tested first, since such a weapon has no rounds to show. A reload hides the
        // count until it ends.
        if (user.Weapon.Melee)
            WorkshopHudIcons.Draw(card.Part(111, 14, 27, 30), "fists");
        else if (user.Reloading)
            WorkshopHudIcons.Draw(card.Part(81, 13, 32, 32), "reload");
        else
            Gui.Label(card.Part(72, 17, 100, 30), $"{user.Magazine(user.Slot)} / {user.Reserve(user.Slot)}", text);
        if (user.ScopeMounted)
            WorkshopHudIcons.Draw(card.Part(150, 6, 24, 24), "scope");
    }

    /// <summary>
    /// The left edge stays put and the width is clamped, so the bar shrinks towards the left and
    /// never leaves its track.
    /// </summary>
    static void Meter(Rect line, float fraction, Color fill)
    {
        Gui.Fill(line, inactive);
        Gui.Fill(line with { Width = line.Width * Scalar.Clamp01(fraction) }, fill);
    }
}
