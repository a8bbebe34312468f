/*
 * Runs the command whose name equals the first argument, hands it the remaining ones and turns the
 * outcome into an exit code.
 */
namespace Velmora.Lab;

/// <summary>Runs the development command that the first argument names.</summary>
static class Program
{
    const int Failed = 1;
    const int Misused = 2;

    static int Main(string[] args)
    {
        var commands = Discovery.All<ICommand>();
        try
        {
            // Without arguments the name sought is null and no command matches, so the usage texts
            // are printed and args[1..] is not reached.
            var command =
                commands.Find(command => command.Name == args.FirstOrDefault())
                ?? throw new UsageException(string.Join("\n\n", commands.Select(command => command.Usage)));
            return command.Run(new CommandLine(args[1..])) ? 0 : Failed;
        }
        catch (UsageException error)
        {
            Console.Error.WriteLine(error.Message);
            return Misused;
        }
        catch (Exception error) when (error is PlatformNotSupportedException or ScriptFailedException)
        {
            Console.Error.WriteLine(error.Message);
            return Failed;
        }
    }
}
