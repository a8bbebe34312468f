/*
 * Holds the fixed stats of the tools in one static array, where a row's position is its ArmoryTool
 * value: row 0 is Knife and row 25 is Durbun. A row inserted or moved without the same change in
 * the enum would give every tool after it the wrong stats. Tool fills the melee rows, with no
 * ammunition and a scale of 1, and Shotgun fills the four shotguns, while the rest are written out
 * in full. The rows for Signature and Looted are empty and only keep the later ones in place.
 */
namespace Velmora.Workshop;

public readonly partial record struct ArmoryWeapon
{
    // csharpier-ignore
    static readonly ArmoryWeapon[] Rows =
    [
        Tool("Döner bıçağı", "Tek el · omuzdan savuruş", 42, 0.78f, 1.22f, tip: new(0, 0, 0.536f)),
        new("Elektrikli testere", "İki el · yönü Q ile değiştir", 13, 0.18f, 1.24f, 0, 0, 0, Scale: 0.83f,
            new(0, 0.025f, -0.051f), new(-0.043f, 0.13f, 0.258f), new(0.118f, -0.083f, 0.535f), Vector3.Zero),
        new("AK-47", "Dipçik omuz boşluğunda · iki el", 19, 0.145f, 24, 12, 48, Reload: 1.4f, Scale: 0.75f,
            new(0.005f, -0.036f, -0.071f), new(-0.062f, 0.117f, 0.112f), new(0, 0.173f, 0.754f), new(0, 0.184f, -0.493f)),
        new("Bazuka", "Omuz üstü · önden roket takma", 66, 0.76f, 25, 1, 5, Reload: 1.5f, Scale: 0.76f,
            new(0.004f, -0.064f, 0.016f), new(-0.081f, -0.025f, 0.267f), new(0, 0.139f, 0.756f), new(0, 0.048f, -0.267f)),
        new("Blaster tabanca", "Tek el · kısa geri tepme", 21, 0.32f, 18, 8, 32, Reload: 0.97f, Scale: 0.79f,
            new(0, -0.085f, -0.151f), Vector3.Zero, new(0, 0.047f, 0.237f), Vector3.Zero),
        new("Blaster karabina", "Omuz desteği · iki el", 14, 0.115f, 24, 18, 72, Reload: 1.18f, Scale: 0.73f,
            new(0, -0.065f, -0.168f), new(-0.042f, -0.035f, 0.065f), new(0, 0.032f, 0.451f), new(0, 0.072f, -0.431f)),
        Tool("Yumruk", "Yakın mesafe", 15, 0.55f, 0.94f, tip: Vector3.Zero),
        default, // Signature: each fighter keeps its own.
        Tool("Oklava", "Yakın mesafe · tek el", 33, 0.66f, 1.32f, tip: new(0, 0, 0.65f)),
        new("Uçan terlik", "Uzak mesafe · alan etkisi", 66, 0.85f, 25, 2, 6, Reload: 1.55f, Scale: 1,
            Vector3.Zero, Vector3.Zero, new(0, 0.055f, 0.29f), Vector3.Zero),
        default, // Looted: likewise.
        Tool("Dirgen", "İki el · ileri hamle", 31, 0.72f, 1.65f,
            tip: new(0, 0, 0.91f), support: new(0, 0, 0.055f), grip: new(0, 0, -0.285f)),
        Tool("Yaba", "İki el · ileri hamle", 26, 0.69f, 1.6f,
            tip: new(0, 0.09f, 0.92f), support: new(0, 0, 0.06f), grip: new(0, 0, -0.255f)),
        Tool("Kürek", "İki el · ağır savuruş", 32, 0.99f, 1.58f,
            tip: new(0, 0, 0.75f), support: new(0, 0, 0.055f), grip: new(0, 0, -0.225f)),
        Tool("Kazma", "İki el · ağır darbe", 40, 1.15f, 1.53f,
            tip: new(0, 0, 0.58f), support: new(0, 0, 0.055f), grip: new(0, 0, -0.23f)),
        Tool("Orak", "Tek el · kısa kesiş", 29, 0.66f, 1.22f, tip: new(0.26f, 0, 0.28f)),
        Tool("Tırpan", "İki el · yönlü kesiş", 37, 0.87f, 1.65f,
            tip: new(0.49f, 0.02f, 0.77f), support: new(0.022f, 0, 0.082f), grip: new(-0.014f, 0, -0.29f)),
        new("Sapan", "Taş atar", 21, 0.73f, 15, 1, 13, Reload: 0.73f, Scale: 0.84f,
            new(0, 0, -0.035f), new(0, 0.073f, 0.218f), new(0, 0.065f, 0.27f), Vector3.Zero),
        Tool("Keser", "Tek el · hızlı darbe", 31, 0.56f, 1.17f, tip: new(0, -0.153f, 0.36f)),
        Tool("Çekiç", "Tek el · hızlı darbe", 27, 0.48f, 1.12f, tip: new(0, -0.13f, 0.35f)),
        Tool("İngiliz anahtarı", "Tek el · hızlı darbe", 24, 0.44f, 1.11f, tip: new(-0.04f, 0, 0.31f)),
        Shotgun("Tek kırma tüfek", "Tek atış · kırma dolum", 1, 13, cycle: 0.78f, reload: 1.5f, damage: 48),
        Shotgun("Süper poze tüfek", "İki atış · kırma dolum", 2, 16, cycle: 0.58f, reload: 1.67f, damage: 47),
        Shotgun("8’li otomatik av tüfeği", "Seri atış · dürbün uyumlu", 8, 24, cycle: 0.29f, reload: 2.05f, damage: 35),
        Shotgun("8’li pompalı tüfek", "Hareketli kundak · dürbün uyumlu", 8, 24, cycle: 0.62f, reload: 2.2f, damage: 46),
        Tool("Dürbün", "Av tüfeklerine takılır", 0, 1, 0, tip: Vector3.Zero),
    ];

    /// <summary>One record for each <see cref="ArmoryTool"/>, in its order.</summary>
    public static ReadOnlySpan<ArmoryWeapon> All => Rows;

    /// <summary>
    /// Indexes the array directly, so Of(ArmoryTool.Launcher) reads row 3, with a capacity of 1 and
    /// a reserve of 5. A value outside 0 to 25 throws. Signature and Looted give a default record,
    /// with a null name and zero for damage, cycle and range, so a caller must get those two from
    /// the fighter that keeps them before using any number.
    /// </summary>
    public static ArmoryWeapon Of(ArmoryTool tool) => Rows[(int)tool];

    /// <summary>A melee tool at its model's own size.</summary>
    internal static ArmoryWeapon Tool(
        string name,
        string note,
        float damage,
        float cycle,
        float range,
        Vector3 tip,
        Vector3 support = default,
        Vector3 grip = default
    ) => new(name, note, damage, cycle, range, 0, 0, 0, 1, grip, support, tip, Vector3.Zero);

    /// <summary>
    /// Fills in what the four shotguns have in common: range, scale and the grip, support, muzzle
    /// and stock points. A change to one of these therefore moves all four, and a gun with another
    /// shape needs a full row instead. The double-barrel row, for example, supplies only 2 loaded,
    /// 16 in reserve, a cycle of 0.58, a reload of 1.67 and 47 damage. Damage comes last here but
    /// third in the record, so the two argument orders must not be mixed up.
    /// </summary>
    static ArmoryWeapon Shotgun(
        string name,
        string note,
        int capacity,
        int reserve,
        float cycle,
        float reload,
        float damage
    ) =>
        new(
            name,
            note,
            damage,
            cycle,
            Range: 26,
            capacity,
            reserve,
            reload,
            Scale: 0.68f,
            Grip: new(0, 0.015f, -0.06f),
            Support: new(-0.018f, 0.041f, 0.374f),
            Muzzle: new(0, 0.132f, 0.85f),
            Stock: new(0, 0.065f, -0.48f)
        );
}
