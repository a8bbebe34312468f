using static Velmora.Workshop.ArmoryTool;

namespace Velmora.Workshop;

/// <summary>Sorts tools into the classes that decide how they are found, held and swung.</summary>
public static class RuralArmory
{
    public const int First = (int)Dirgen;
    public const int Last = (int)Pompali8;

    // Every rural tool once, then two scopes.
    const int LootCycle = 16;

    /// <summary>Any tool that lies about in the villages, the slingshot and the shotguns included.</summary>
    public static bool IsTool(ArmoryTool tool) => (int)tool is >= First and <= Last;

    /// <summary>One of the four shotguns.</summary>
    public static bool IsRifle(ArmoryTool tool) => tool is >= TekKirma and <= Pompali8;

    /// <summary>One of the shouldered guns of the workshop's own rows, from the rifle to the carbine.</summary>
    /// <remarks>
    /// No rule asks this yet: the shouldered guns that play tells apart are found by their stock points, and the
    /// shotguns by <see cref="IsRifle"/>. It stands so that the sorting of the tools covers every class of them.
    /// </remarks>
    public static bool IsStock(ArmoryTool tool) => tool is >= Rifle and <= Carbine;

    public static bool IsLongMelee(ArmoryTool tool) => tool is Dirgen or Yaba or Kurek or Kazma or Tirpan;

    public static bool IsEdged(ArmoryTool tool) => tool is Orak or Tirpan or Keser;

    public static bool IsThrust(ArmoryTool tool) => tool is Dirgen or Yaba;

    public static bool IsOverhead(ArmoryTool tool) =>
        tool is RollingPin or Kurek or Kazma or Keser or Cekic or IngilizAnahtari;

    /// <summary>The tool of a village's n-th pickup, counting from 0.</summary>
    public static ArmoryTool LootAt(int index)
    {
        int value = First + index % LootCycle;
        return value > Last ? Durbun : (ArmoryTool)value;
    }
}
