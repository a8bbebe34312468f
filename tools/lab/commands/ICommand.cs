namespace Velmora.Lab;

/// <summary>Something that the lab does when its name is the first argument.</summary>
interface ICommand
{
    string Name { get; }
    string Usage { get; }

    /// <summary>False makes the lab exit with 1.</summary>
    bool Run(CommandLine line);
}
