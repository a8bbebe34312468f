/*
 * Holds the fixed data of the signature moves and maps roster names to them. Resolve passes a name
 * through StyleOf, and ForStyle then uses the style's number as an index into Profiles, so rows
 * must stand in enum order: Feint is 10 and fills the eleventh row. Swapped rows would raise no
 * error but give each style the other's texts, times and tool. Rows without a tool leave Gear
 * empty, and LoadSignature then creates none. Some descriptions repeat constants kept elsewhere,
 * such as 16 for SoupRecovery and 65% for a LowGearDamage of 1.65, so change both together.
 */
namespace Velmora.Workshop;

public readonly partial record struct WorkshopSignature
{
    // csharpier-ignore
    static readonly WorkshopSignature[] Profiles =
    [
        new(SignatureStyle.Tea, "Demlik Gümbürtüsü", "Çay buharıyla önündeki rakipleri dağıtır.",
            duration: 0, cooldown: 24, 0xEDA64E),
        new(SignatureStyle.Saw, "Talaş Yayı", "Hızarın kesim menzili ve hasarı kısa süre artar.",
            duration: 5, cooldown: 19, 0xFFC64F),
        new(SignatureStyle.PanelGuard, "Kaporta Zırhı", "Gelen hasarın %45'ini emer.",
            duration: 4.5f, cooldown: 18, 0x7DBBD8, "Lastik Tokmağı", length: 0.55f, damage: 34, cycle: 0.77f),
        new(SignatureStyle.Chili, "Acı Sos", "Yakın dövüşü ve silah doldurmayı hızlandırır.",
            duration: 4.2f, cooldown: 17, 0xEC583D, "Izgara Maşası", length: 0.62f, damage: 31, cycle: 0.65f),
        new(SignatureStyle.Alley, "Ara Sokak", "Kısa süre hızlı koşar ve daha az fark edilir.",
            duration: 3.8f, cooldown: 17, 0xA8ABED, "Teneke Levye", length: 0.52f, damage: 28, cycle: 0.57f),
        new(SignatureStyle.PotLid, "Cin Sal", "Üç cin yakındaki rakiplere doğru hücum eder.",
            duration: 0, cooldown: 22, 0xBA84FF, "Bakır Kepçe", length: 0.47f, damage: 28, cycle: 0.61f),
        new(SignatureStyle.Soup, "Bir Tas Çorba", "Kendine ve yakındaki takım arkadaşlarına 16 can verir.",
            duration: 0, cooldown: 24, 0x97DCA1, "Tahta Kaşık", length: 0.54f, damage: 27, cycle: 0.62f),
        new(SignatureStyle.EvilEye, "Nazar Boncuğu", "Yakındaki rakiplerin hareketini yavaşlatır.",
            duration: 0, cooldown: 19, 0x72C7FF, "Boncuklu Baston", length: 0.7f, damage: 32, cycle: 0.75f),
        new(SignatureStyle.LowGear, "Ağır Vites", "Bir sonraki isabetli yakın saldırı %65 daha güçlü olur.",
            duration: 6, cooldown: 17, 0xFFCE75, "Bijon Anahtarı", length: 0.61f, damage: 36, cycle: 0.79f),
        new(SignatureStyle.Log, "Yer Gümbürtüsü", "Çevresindeki rakiplere bir kez hasar verir.",
            duration: 0, cooldown: 22, 0xD09364, "Kütük Topuz", length: 0.58f, damage: 39, cycle: 0.87f),
        new(SignatureStyle.Feint, "Kuyruk Oyunu", "Daha zor fark edilir ve yan adımları hızlanır.",
            duration: 4.8f, cooldown: 20, 0xDF9967, "Çatal Dal", length: 0.63f, damage: 28, cycle: 0.59f),
        new(SignatureStyle.Mud, "Çamur Sürüşü", "İleri hızlanır ve o sırada daha az hasar alır.",
            duration: 2.7f, cooldown: 17, 0xC4A56A, "Çamur Küreği", length: 0.66f, damage: 35, cycle: 0.77f),
        new(SignatureStyle.Burrow, "Porsuk Geçidi", "Çömelerek veya sürünerek daha hızlı ilerler.",
            duration: 6, cooldown: 18, 0xBCC96C, "Kök Çapası", length: 0.57f, damage: 32, cycle: 0.69f),
        new(SignatureStyle.Canopy, "Dal Atlama", "Kısa süre daha yükseğe sıçrar.",
            duration: 5.2f, cooldown: 16, 0xF0B364, "Kozalak Çıngırağı", length: 0.41f, damage: 25, cycle: 0.49f),
        new(SignatureStyle.Quills, "Diken Kabuğu", "Yakın vuruşlardan gelen hasarı azaltır ve bir kısmını geri verir.",
            duration: 4.2f, cooldown: 21, 0xAFCB84, "Diken Yumruğu", length: 0.3f, damage: 26, cycle: 0.47f),
        new(SignatureStyle.Watch, "Gece Gözü", "Görüş hattındaki rakipleri daha uzaktan fark eder.",
            duration: 6, cooldown: 21, 0xB7A2EE, "Tüneme Asası", length: 0.7f, damage: 32, cycle: 0.7f),
        new(SignatureStyle.Bark, "Sürü Hırlaması", "Kalkan kazanır ve yakındaki rakipleri yavaşlatır.",
            duration: 0, cooldown: 22, 0xE1BB71, "Çanlı Halat", length: 0.55f, damage: 34, cycle: 0.7f),
        new(SignatureStyle.Shepherd, "Islık", "Yoldaşı en fazla 6 m uzaklaşıp bir kez ısırır ve geri döner.",
            duration: 0, cooldown: 13, 0xD9A66A, ShepherdStaff, length: 0.97f, damage: 34, cycle: 0.75f),
    ];

    /// <summary>
    /// Names must match exactly, letter case and Turkish letters included. A null, misspelt or
    /// renamed entry raises no error: it falls to the last arm and gets Tea or Saw, whose rows have
    /// no tool. The side matters only in that arm, so "Hacer Nine" gives EvilEye whether human is
    /// true or false. Two Kangal names share Bark. The choice reaches beyond the move itself, since
    /// LoadSignature also hands out the rolling pin and slipper by style, to PotLid, Soup and
    /// EvilEye.
    /// </summary>
    static SignatureStyle StyleOf(string? rosterName, bool human) =>
        rosterName switch
        {
            "Kaportacı Neco" => SignatureStyle.PanelGuard,
            "Kebapçı Fiko" => SignatureStyle.Chili,
            "Mahalle Serserisi Cino" => SignatureStyle.Alley,
            "Ev Hanımı Mürüvvet" => SignatureStyle.PotLid,
            "Fikriye Teyze" => SignatureStyle.Soup,
            "Hacer Nine" => SignatureStyle.EvilEye,
            "Traktörcü Şaban" => SignatureStyle.LowGear,
            "Kütük Ayı" => SignatureStyle.Log,
            "Kuyruklu Tilki" => SignatureStyle.Feint,
            "Çamur Domuz" => SignatureStyle.Mud,
            "Tünelci Porsuk" => SignatureStyle.Burrow,
            "Kozalak Sincap" => SignatureStyle.Canopy,
            "Çıtırtı Kirpi" => SignatureStyle.Quills,
            "Bekçi Baykuş" => SignatureStyle.Watch,
            "Deli Kangal" or "Mutant Kangal" => SignatureStyle.Bark,
            "Çoban Ahmet" => SignatureStyle.Shepherd,
            _ => human ? SignatureStyle.Tea : SignatureStyle.Saw,
        };
}
