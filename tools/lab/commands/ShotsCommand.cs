/*
 * Photographs the chosen views with one shared photographer, each into a picture named after the
 * view in the given folder.
 */
using Velmora.Desktop;

namespace Velmora.Lab;

/// <summary>Writes a picture for each of the lab's views.</summary>
sealed class ShotsCommand : ICommand
{
    public string Name => "shots";

    public string Usage =>
        """
            shots DIR [NAME…]     Writes DIR/NAME.png for the named views (okey* takes several), or for all.
              --size WxH          Instead of 1280x720.
              --software          At the quality that the game uses without a graphics card.
            """;

    public bool Run(CommandLine line)
    {
        var (width, height) = line.PictureSize();
        var quality = line.Flag("--software") ? RenderQuality.Software : RenderQuality.Full;
        if (line.Words() is not [var folder, .. var names])
            throw new UsageException(Usage);

        var views = Discovery.Choose(ViewList.Discover(), view => view.Name, names);
        using var photographer = new Photographer(quality, width, height);
        // Counts the failures instead of stopping at the first: if 3 of 10 views fail, the other 7
        // are still taken, and the command returns false.
        return views.Count(view => !photographer.Save(Path.Combine(folder, view.Name + PngFile.Extension), view.Take))
            == 0;
    }
}
