namespace Velmora.Workshop;

/// <summary>Everything that a fighter can carry; the value indexes the weapon table and the owned-tools mask.</summary>
public enum ArmoryTool
{
    /// <summary>The Dayı's döner knife.</summary>
    Knife = 0,

    /// <summary>The beaver's saw.</summary>
    Saw = 1,
    Rifle = 2,
    Launcher = 3,
    Blaster = 4,
    Carbine = 5,
    Fists = 6,

    /// <summary>The fighter's own gear, whose record is in its profile.</summary>
    Signature = 7,
    RollingPin = 8,
    Slipper = 9,

    /// <summary>Another fighter's gear, whose record the looter keeps.</summary>
    Looted = 10,

    /// <summary>Hay fork.</summary>
    Dirgen = 11,

    /// <summary>Pitchfork.</summary>
    Yaba = 12,

    /// <summary>Shovel.</summary>
    Kurek = 13,

    /// <summary>Pickaxe.</summary>
    Kazma = 14,

    /// <summary>Sickle.</summary>
    Orak = 15,

    /// <summary>Scythe.</summary>
    Tirpan = 16,

    /// <summary>Slingshot.</summary>
    Sapan = 17,

    /// <summary>Adze.</summary>
    Keser = 18,

    /// <summary>Hammer.</summary>
    Cekic = 19,

    /// <summary>Wrench.</summary>
    IngilizAnahtari = 20,

    /// <summary>Single-barrel break-action shotgun.</summary>
    TekKirma = 21,

    /// <summary>Double-barrel break-action shotgun.</summary>
    SuperPoze = 22,

    /// <summary>Semi-automatic shotgun.</summary>
    Otomatik8 = 23,

    /// <summary>Pump shotgun.</summary>
    Pompali8 = 24,

    /// <summary>The scope, which mounts on a shotgun and is never held.</summary>
    Durbun = 25,
}
