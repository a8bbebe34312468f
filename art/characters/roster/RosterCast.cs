/*
 * Registers the roster's characters with a catalogue. The public Offer pairs each slug with its
 * character's Build method, and the private Offer turns that pair into a catalogue entry.
 */
namespace Velmora.Art;

/// <summary>The roster's own characters, each under its slug, and the shepherd's four-legged dog.</summary>
public sealed class RosterCast : IRecipe
{
    public void Offer(Catalogue catalogue)
    {
        Offer(catalogue, "coban-ahmet", CobanAhmet.Build);
        Offer(catalogue, "ahmet-kangali", AhmetKangali.Build);
        Offer(catalogue, "traktorcu-saban", TraktorcuSaban.Build);
        Offer(catalogue, "kebapci-fiko", KebapciFiko.Build);
        Offer(catalogue, "kaportaci-neco", KaportaciNeco.Build);
        Offer(catalogue, "mahalle-serserisi-cino", MahalleSerserisiCino.Build);
        Offer(catalogue, "ev-hanimi-muruvvet", EvHanimiMuruvvet.Build);
        Offer(catalogue, "fikriye-teyze", FikriyeTeyze.Build);
        Offer(catalogue, "hacer-nine", HacerNine.Build);
        Offer(catalogue, "kuyruklu-tilki", KuyrukluTilki.Build);
        Offer(catalogue, "kutuk-ayi", KutukAyi.Build);
        Offer(catalogue, "camur-domuz", CamurDomuz.Build);
        Offer(catalogue, "tunelci-porsuk", TunelciPorsuk.Build);
        Offer(catalogue, "kozalak-sincap", KozalakSincap.Build);
        Offer(catalogue, "citirti-kirpi", CitirtiKirpi.Build);
        Offer(catalogue, "bekci-baykus", BekciBaykus.Build);
        Offer(catalogue, "deli-kangal", DeliKangal.Build);
    }

    /// <summary>
    /// The slug serves as both folder and model name, so "kutuk-ayi" becomes
    /// "RevezedovRoster/kutuk-ayi/kutuk-ayi"; changing a slug changes the path the model is listed
    /// under. The build is handed over as a delegate and is not run here.
    /// </summary>
    static void Offer(Catalogue catalogue, string slug, Func<ModelData> build) =>
        catalogue.Model($"RevezedovRoster/{slug}/{slug}", build);
}
