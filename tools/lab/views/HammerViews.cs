using Velmora.Workshop;

namespace Velmora.Lab;

/// <summary>
/// Kunduz's hammer as it rises for its blow, from the front, both sides and above, where its head would meet his own
/// head and cheeks.
/// </summary>
sealed class HammerViews : IViews
{
    static readonly float[] Phases = [0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f];

    public void Offer(ViewList views) => views.Add("hammer-kunduz", Take);

    static PictureData Take(Photographer photographer)
    {
        var sheet = new FigureSheet(photographer, photographer.Sheet(columns: Phases.Length, rows: 4));
        foreach (var (yaw, pitch) in ((float, float)[])[(0, 15), (270, 15), (90, 15), (0, 75)])
        {
            foreach (float phase in Phases)
                sheet.AddHands(CastMember.Kunduz, new(ArmoryTool.Cekic) { Phase = phase }, $"{phase:0.00}", yaw, pitch);
        }
        return sheet.Picture;
    }
}
