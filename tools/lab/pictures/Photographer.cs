using Velmora.Desktop;

namespace Velmora.Lab;

/// <summary>Takes pictures of games between their frames; the frames that lead up to one are not drawn.</summary>
sealed class Photographer(RenderQuality quality, int width, int height) : GameKeeper(width, height), IDisposable
{
    readonly Darkroom darkroom = new(quality);

    /// <summary>The game's screen as it is now, GUI and all.</summary>
    public PictureData Snap(GameHost host) => Snap(host, host.Screen.Width, host.Screen.Height, withGui: true);

    /// <inheritdoc cref="Snap(GameHost)"/>
    public PictureData Snap(ScriptedGame game) => Snap(game.Host);

    public PictureData Snap(GameHost host, int width, int height, bool withGui)
    {
        darkroom.Draw(host, width, height, withGui);
        if (host.Errors.Count > 0)
            throw new ScriptFailedException(host.Errors[0]);
        return darkroom.Develop(width, height);
    }

    public ContactSheet Sheet(int columns, int rows) => new(this, columns, rows);

    /// <summary>The sheet on which that many things of the given width to height come out largest.</summary>
    public ContactSheet SheetFor(int tiles, float aspect)
    {
        int RowsFor(int columns) => (tiles + columns - 1) / columns;
        int best = Enumerable
            .Range(1, tiles)
            .MaxBy(columns => MathF.Min(Width / aspect / columns, (float)Height / RowsFor(columns)));
        return Sheet(best, RowsFor(best));
    }

    /// <summary>Takes a picture and writes it; says why and gives false where that fails.</summary>
    public bool Save(string file, Func<Photographer, PictureData> take)
    {
        try
        {
            var picture = TakeAndTidy(take);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            File.WriteAllBytes(file, PngFile.Write(picture));
            Console.WriteLine(file);
            return true;
        }
        catch (Exception error) when (error is not UsageException)
        {
            Console.Error.WriteLine($"{file} failed: {(error is ScriptFailedException ? error.Message : error)}");
            return false;
        }
    }

    public void Dispose() => darkroom.Dispose();

    PictureData TakeAndTidy(Func<Photographer, PictureData> take)
    {
        try
        {
            return take(this);
        }
        finally
        {
            EndGames();
        }
    }
}
