namespace Velmora.Workshop;

// Who fights beside the two leaders in a round of eight against eight, and where a squad stands behind its leader.
public sealed partial class WorkshopArmoryArena
{
    public const int TeamSize = 8;
    public const string KangalName = "Deli Kangal";
    public const string ShepherdName = "Çoban Ahmet";

    /// <summary>The settlers beside the Dayı, by the folder of their model; <see cref="SettlerNames"/> is in step.</summary>
    public static readonly string[] SettlerIds =
    [
        "kaportaci-neco",
        "kebapci-fiko",
        "mahalle-serserisi-cino",
        "ev-hanimi-muruvvet",
        "fikriye-teyze",
        "hacer-nine",
        "traktorcu-saban",
    ];

    public static readonly string[] SettlerNames =
    [
        "Kaportacı Neco",
        "Kebapçı Fiko",
        "Mahalle Serserisi Cino",
        "Ev Hanımı Mürüvvet",
        "Fikriye Teyze",
        "Hacer Nine",
        "Traktörcü Şaban",
    ];

    /// <summary>The forest animals beside Kunduz, by the folder of their model; <see cref="DefenderNames"/> is in step.</summary>
    public static readonly string[] DefenderIds =
    [
        "kutuk-ayi",
        "kuyruklu-tilki",
        "camur-domuz",
        "tunelci-porsuk",
        "kozalak-sincap",
        "citirti-kirpi",
        "bekci-baykus",
    ];

    public static readonly string[] DefenderNames =
    [
        "Kütük Ayı",
        "Kuyruklu Tilki",
        "Çamur Domuz",
        "Tünelci Porsuk",
        "Kozalak Sincap",
        "Çıtırtı Kirpi",
        "Bekçi Baykuş",
    ];

    /// <summary>Where the seven of a squad stand, in metres to the right of and ahead of their leader.</summary>
    public static readonly Vector2[] Formation =
    [
        new(-1.55f, -1.52f),
        new(1.55f, -1.52f),
        new(-3.12f, -0.28f),
        new(3.12f, -0.28f),
        new(-2.82f, -3.11f),
        new(0, -3.3f),
        new(2.82f, -3.11f),
    ];

    public static readonly Color SettlerColor = new(1, 0.67f, 0.4f, 1);
    public static readonly Color DefenderColor = new(0.67f, 0.87f, 0.52f, 1);
}
