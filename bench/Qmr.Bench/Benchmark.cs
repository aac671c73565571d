namespace Qmr.Bench;

/// <summary>A group of measurements. Every class derived from this is found and run.</summary>
public abstract class Benchmark
{
    /// <summary>What `./bench.sh NAME` selects by.</summary>
    public abstract string Name { get; }

    public abstract IEnumerable<Figure> Run();
}
