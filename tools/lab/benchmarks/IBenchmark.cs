namespace Velmora.Lab;

/// <summary>Some of the figures that the bench command prints; every such class is found by itself.</summary>
interface IBenchmark
{
    string Name { get; }

    void Run(Bench bench);
}
