using System.Globalization;
using System.Text;

namespace Qmr.Dev;

/// <summary>
/// The number that a pack signs into its manifest and document lists. Clients refuse a lower one than they have taken, so it
/// must rise from pack to pack, also from another machine with the same key: it is the time in milliseconds, or one more
/// than the last number that this project issued when the clock lags behind that.
/// </summary>
internal static class PackNumber
{
    /// <summary>The caller holds the pack's lock.</summary>
    public static long Next(GameProject project)
    {
        var path = project.WorkPath("pack-number");
        var last = File.Exists(path) && long.TryParse(File.ReadAllText(path).Trim(), CultureInfo.InvariantCulture, out var read) ? read : 0;
        var next = Math.Max(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), last + 1);
        AtomicFile.Write(path, Encoding.ASCII.GetBytes($"{next}\n"));
        return next;
    }
}
