/*
 * Gives Tap and Hold the buttons they ask about, as powers of two that can be combined in one
 * value.
 */
namespace Velmora.Workshop;

/// <summary>The on-screen buttons, one bit each.</summary>
[Flags]
public enum TouchAction
{
    None = 0,
    Fire = 1,
    Aim = 2,
    Jump = 4,
    Stance = 8,
    Reload = 16,
    Bag = 32,
    Interact = 64,
    Cover = 128,
    Ability = 256,
    Sprint = 512,
    Scope = 1024,
    Vehicle = 2048,
    Break = 4096,
    SawSide = 8192,
    Menu = 16384,
}
