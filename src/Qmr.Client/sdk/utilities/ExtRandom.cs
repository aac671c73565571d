namespace Qmr.Client;

/// <summary>Random choices, drawn from <see cref="ZxRandom.TarnEn"/>.</summary>
public static class ExtRandom
{
    public static bool SplitChance() => Below(2) == 0;

    public static bool Chance(int nProbabilityFactor, int nProbabilitySpace) => Below(nProbabilitySpace) < nProbabilityFactor;

    public static T Choice<T>(IReadOnlyList<T> items) => items[Below(items.Count)];

    /// <summary>Gives the first item when all weights are 0.</summary>
    public static T WeightedChoice<T>(IReadOnlyList<T> items, int[] nWeights)
    {
        var rest = Below(nWeights[..items.Count].Sum());
        for (var i = 0; i < items.Count; i++)
        {
            if (nWeights[i] > rest)
                return items[i];
            rest -= nWeights[i];
        }
        return items[0];
    }

    /// <summary>Leaves the given array as it is.</summary>
    public static T[] Shuffle<T>(T[] items) => [.. Shuffle(items.ToList())];

    /// <summary>Moves the items into a new list, and so leaves the given one empty.</summary>
    public static List<T> Shuffle<T>(List<T> items)
    {
        var shuffled = new List<T>(items.Count);
        while (items.Count > 0)
        {
            var index = Below(items.Count);
            shuffled.Add(items[index]);
            items.RemoveAt(index);
        }
        return shuffled;
    }

    private static int Below(int bound) => ZxRandom.TarnEn.Randrange(0, bound);
}
