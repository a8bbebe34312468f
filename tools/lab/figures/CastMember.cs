/*
 * Holds the fixed cast that figures are made from, each member known by a slug. Named searches the
 * leaders and then the roster, and the slug alone also yields the path of the model. Scale matters
 * beyond the model, since close-ups of the hands shrink their radius by it.
 */
namespace Velmora.Lab;

/// <summary>Somebody whom the lab can show armed: a leader, or a roster character on its leader's rig.</summary>
public sealed record CastMember(string Slug, string Name, bool Human, float Scale = 1)
{
    public static CastMember Dayi { get; } = new("dayi", "Dayı", Human: true);
    public static CastMember Kunduz { get; } = new("kunduz", "Kunduz", Human: false, 0.77f);

    /// <summary>
    /// Static initializers run in textual order, so this stays below Dayi and Kunduz; above them it
    /// would hold nulls.
    /// </summary>
    public static IReadOnlyList<CastMember> Leaders { get; } = [Dayi, Kunduz];

    public static IReadOnlyList<CastMember> Roster { get; } =
    [
        new("kaportaci-neco", "Kaportacı Neco", Human: true),
        new("kebapci-fiko", "Kebapçı Fiko", Human: true),
        new("mahalle-serserisi-cino", "Mahalle Serserisi Cino", Human: true),
        new("ev-hanimi-muruvvet", "Ev Hanımı Mürüvvet", Human: true),
        new("fikriye-teyze", "Fikriye Teyze", Human: true),
        new("hacer-nine", "Hacer Nine", Human: true, 0.94f),
        new("traktorcu-saban", "Traktörcü Şaban", Human: true),
        new("coban-ahmet", "Çoban Ahmet", Human: true),
        new("kutuk-ayi", "Kütük Ayı", Human: false, 1.07f),
        new("kuyruklu-tilki", "Kuyruklu Tilki", Human: false, 0.85f),
        new("camur-domuz", "Çamur Domuz", Human: false, 0.94f),
        new("tunelci-porsuk", "Tünelci Porsuk", Human: false, 0.77f),
        new("kozalak-sincap", "Kozalak Sincap", Human: false, 0.67f),
        new("citirti-kirpi", "Çıtırtı Kirpi", Human: false, 0.7f),
        new("bekci-baykus", "Bekçi Baykuş", Human: false, 0.74f),
        new("deli-kangal", "Deli Kangal", Human: false, 0.9f),
    ];

    /// <summary>
    /// Records compare by value, so an equal copy of a leader counts as one too.
    /// </summary>
    public bool IsLeader => Leaders.Contains(this);
    public string ModelPath => $"RevezedovRoster/{Slug}/{Slug}";

    /// <summary>
    /// The match is exact, case included, and an unknown slug throws instead of giving null.
    /// </summary>
    public static CastMember Named(string slug) =>
        Leaders.Concat(Roster).FirstOrDefault(member => member.Slug == slug)
        ?? throw new UsageException($"Nobody in the cast is called \"{slug}\".");
}
