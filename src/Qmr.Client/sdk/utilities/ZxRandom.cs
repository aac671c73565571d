namespace Qmr.Client;

/// <summary>A linear congruential generator of 15-bit values. It is predictable: never draw a secret from it.</summary>
public sealed class ZxRandom(uint seed)
{
    private uint _holdRand = seed;

    /// <summary>The SDK's generator.</summary>
    public static ZxRandom TarnSDK { get => field ??= new((uint)Environment.TickCount); set; }

    /// <summary>The generator of the general utilities. Draws from one do not disturb the other.</summary>
    public static ZxRandom TarnEn { get => field ??= new((uint)Environment.TickCount); set; }

    /// <summary>0 to 32767.</summary>
    public int _Rand()
    {
        _holdRand = unchecked((_holdRand * 214013) + 2531011);
        return (int)(_holdRand >> 16) & 0x7FFF;
    }

    /// <summary>Below <paramref name="v"/>, and never above 32767. Without a range it is 0, and nothing is drawn.</summary>
    public int Randint(int v) => v <= 0 ? 0 : _Rand() % v;

    public int Randrange(int min, int max) => min + Randint((int)Math.Clamp((long)max - min, 0, int.MaxValue));

    /// <summary>0 to 99.</summary>
    public int GetRandom() => Randint(100);
}
