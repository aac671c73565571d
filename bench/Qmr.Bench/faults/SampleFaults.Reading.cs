namespace Qmr.Bench;

public sealed partial class SampleFaults
{
    /// <summary>What the process holds at one moment: managed and Lua memory in MB, the draw device's textures, and open sockets.</summary>
    private sealed record Reading(long Frame, double ManagedMb, double LuaMb, int Textures, int Sockets)
    {
        private static readonly (string What, string Unit, double Share, Func<Reading, double> Of)[] Measures =
        [
            ("managed memory after a full collection", "MB", 0.1, reading => reading.ManagedMb),
            ("Lua memory after a full collection", "MB", 0.1, reading => reading.LuaMb),
            ("textures on the draw device", "", 0.1, reading => reading.Textures),
            ("open sockets in the process, servers' too", "", 0.1, reading => reading.Sockets),
        ];

        public override string ToString() =>
            $"{Frame:#,0} frames: {ManagedMb:0.0} MB managed, {LuaMb:0.00} MB Lua, {Textures} textures, {Sockets} sockets";

        /// <summary>Sockets, as the kernel lists this process's open files.</summary>
        public static int OpenSockets() => new DirectoryInfo("/proc/self/fd").GetFileSystemInfos()
            .Count(file => file.LinkTarget?.StartsWith("socket:", StringComparison.Ordinal) == true);

        /// <summary>
        /// The most of each in the last tenth beside the most in the first. The game's state at a reading is random, so the
        /// highest of several readings is what a leak would raise.
        /// </summary>
        public static IEnumerable<Figure> Flatness(List<Reading> readings)
        {
            var tenth = Math.Max(1, readings.Count / 10);
            foreach (var (what, unit, share, of) in Measures)
            {
                var values = readings.Select(of).Where(double.IsFinite).ToList();
                var first = values.Take(tenth).DefaultIfEmpty(0).Max();
                var last = values.TakeLast(tenth).DefaultIfEmpty(0).Max();
                yield return Figure.AtMost(
                    $"{what}: most in the last tenth", last, Math.Max(first * (1 + share), first + 2), unit, $"{first:#,0.#} in the first");
            }
        }
    }
}
