namespace Qmr.Bench;

/// <summary>A long search for faults, run only when asked for. Its chance comes from one seed, so `./bench.sh NAME SEED` repeats it.</summary>
public abstract class FaultRun : Benchmark
{
    public static int Seed { get; set; } = Random.Shared.Next();

    public sealed override string Name => $"faults-{Subject}";

    protected abstract string Subject { get; }

    protected Random Random { get; } = new(Seed);
}
