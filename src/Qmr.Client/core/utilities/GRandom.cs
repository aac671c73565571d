namespace Qmr.Client;

/// <summary>A 31-bit linear congruential generator, for sequences that a seed must reproduce.</summary>
public static class GRandom
{
    private const int SeedMix = 0x2F6B_91D3;

    private static int? s_seed;

    public static int Seed
    {
        get => s_seed ??= GenerateSeed();
        set => s_seed = value & int.MaxValue;
    }

    public static int GenerateSeed() => Random.Shared.Next() ^ SeedMix;

    public static int GetRandom()
    {
        Seed = unchecked((Seed * 214013) + 2531011);
        return Seed;
    }

    /// <summary>A value between the two bounds, which are inclusive and may come in either order.</summary>
    public static int GetRange(int nMin, int nMax) => (int)(Math.Min(nMin, nMax) + (GetRandom() % (Math.Abs((long)nMax - nMin) + 1)));
}
