/*
 * Starts the game with the catalogue's scenes and returns Launcher's exit code.
 */
using Velmora.Scenes;

namespace Velmora.Desktop;

static class Program
{
    static int Main(string[] arguments) =>
        Launcher.Run(arguments, SceneCatalogue.All, SceneCatalogue.StartScene, SceneCatalogue.Models);
}
