namespace Velmora.Workshop;

public sealed partial class WorkshopPlayer
{
    /// <summary>Runs the saw, or the whole loadout, and turns the model's blade with it.</summary>
    void UseSaw(bool held, float dt)
    {
        if (!saw.Exists())
            return;
        if (loadout.Exists())
            loadout.Tick(held, eyes, saw, dt);
        else
            saw.Tick(held, dt);
        if (model.Exists())
            model.SetSawMotion(saw.BladeAngle, saw.Motor, held && (!loadout.Exists() || loadout.IsSaw), dt);
    }
}
