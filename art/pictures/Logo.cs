/*
 * Paints the game's badge and hands the painting method to the catalogue under one path. Paint
 * fills a single Collage in a fixed order, sun first and tea last, because later layers lie over
 * earlier ones. The saw disc, knife, glass and saucer are borrowed from ToolIcons and
 * SignatureIcons, so a change to those shapes shows up here as well.
 */
using static Velmora.Art.Cutouts;

namespace Velmora.Art;

/// <summary>The game's badge: a döner knife and a saw crossed behind a glass of tea.</summary>
public sealed class Logo : IRecipe
{
    const int Pixels = 320;

    public void Offer(Catalogue catalogue) => catalogue.Picture("Brand/Orlenka", Paint);

    static PictureData Paint()
    {
        var logo = new Collage();
        AddSun(logo);
        AddSaw(logo);
        AddKnife(logo);
        AddTea(logo);
        return logo.ToPicture(Pixels, Pixels);
    }

    static void AddSun(Collage logo)
    {
        var face = Disc(50, 52, 36);
        // The 28 dots sit 52 - 13.5 = 38.5 from the middle, halfway between the face's edge at 36
        // and the rim's at 41.
        logo.Inked(Disc(50, 52, 41), Palette.DoorBlue)
            .Add(Disc(50, 13.5f, 1).Radial(28, 50, 52), Palette.Whitewash)
            .Add(face, Palette.Saffron)
            .Add(Shard("50,52 44,10 56,10", 0).Radial(12, 50, 52) & face, Palette.Straw);
    }

    static void AddSaw(Collage logo)
    {
        // Scaled about 50,50 and then moved, the disc's middle lands on 24,25, which the ring, arm
        // and hub below repeat as plain numbers.
        var disc = ToolIcons.SawDisc.Scaled(0.44f).Moved(-26, -25);
        logo.Inked(Line(8, "34,35 80,83"), Palette.Pumpkin)
            .Inked(Line(10, "77,80 87,90"), Palette.Iron)
            .Inked(disc, Palette.Steel)
            .Add(Ring(24, 25, 11, 1.2f), Palette.Iron.WithAlpha(0.5f))
            .Inked(Line(8, "24,25 38,39"), Palette.Pumpkin)
            .Add(Disc(24, 25, 2), Palette.Soot);
    }

    static void AddKnife(Collage logo)
    {
        var blade = Crossed(ToolIcons.KnifeBlade);
        logo.Inked(blade, Palette.Steel)
            .Add(blade - Crossed(ToolIcons.KnifeBlade.Moved(-2, -5)), Color.White)
            .Inked(Crossed(ToolIcons.KnifeHandle), Palette.Leather)
            .Add(Crossed(Disc(0, 49, 1.6f).Row(2, 10)), Palette.Brass);

        // Blade, handle and rivets need this same transform, or parts that fit while lying would
        // come apart.
        static Cutout Crossed(Cutout part) => part.Scaled(0.98f).Turned(-46).Moved(0, 2);
    }

    static void AddTea(Collage logo)
    {
        var glass = Served(SignatureIcons.TeaGlass);
        // Raised by 3, the saucer's top edge goes from 86 to 83 and so meets the glass, whose foot
        // is at 84.
        var saucer = Served(SignatureIcons.Saucer.Moved(0, -3));
        // The tea's colour depends on height: at.Y = 52 gives (52 - 32) / 40 = 0.5, halfway
        // between the two colours.
        logo.Inked(saucer, Palette.Whitewash)
            .Add(saucer & Served(Box(22, 80, 29, 96).Row(4, 16.3f)), Palette.TeaRed)
            .Inked(glass, Color.Hex(0xDCEEF0))
            .Add(
                glass.Grown(-1.4f) & Box(0, 39, 100, 100),
                at => Color.Lerp(Palette.Pumpkin, Color.Hex(0x8E1B14), (at.Y - 32) / 40)
            )
            .Add(glass & Box(0, 31.5f, 100, 33.5f, 0), Palette.Brass)
            .Add(Taper(1.2f, 2.6f, "42,43 43,53 39.5,64 40.5,71"), Color.White.WithAlpha(0.75f))
            .Inked(Taper(3.4f, 1.4f, "48,24 45,18 51,13 49,6"), Color.White, ink: 1.1f);

        static Cutout Served(Cutout part) => part.Scaled(0.8f).Moved(0, 3);
    }
}
