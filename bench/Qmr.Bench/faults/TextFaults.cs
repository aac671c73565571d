using System.Text;

namespace Qmr.Bench;

/// <summary>Input faults of a text format, from sound examples.</summary>
public abstract class TextFaults(params string[] examples) : InputFaults
{
    protected sealed override byte[] Generate() => Encoding.UTF8.GetBytes(Random.Mutate(Random.Pick(examples)));

    protected sealed override void Feed(TestRun run, byte[] input) => Feed(run, Encoding.UTF8.GetString(input));

    protected abstract void Feed(TestRun run, string input);
}
