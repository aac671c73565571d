namespace Qmr.Testing;

/// <summary>Goes through the rows of a walk on a real screen, and keeps a picture of each.</summary>
public static class WindowWalk
{
    private static readonly TimeSpan StepTime = TimeSpan.FromSeconds(60);

    /// <param name="program">Whose output a failure shows, and whose end fails the walk.</param>
    /// <exception cref="TimeoutException">A step was not reached in time.</exception>
    public static void Go(VirtualScreen screen, ScreenProgram program, IEnumerable<WindowStep> steps, string pictureFolder)
    {
        Directory.CreateDirectory(pictureFolder);
        foreach (var (index, step) in steps.Index())
        {
            step.Act(screen);
            var picture = Path.Combine(pictureFolder, $"{index + 1:00}-{step.Name}.png");
            var deadline = DateTime.UtcNow + StepTime;
            Screenshot shot;
            while (!Array.TrueForAll(step.Shows, (shot = screen.Capture()).Shows))
            {
                if (program.HasExited || DateTime.UtcNow > deadline)
                {
                    shot.Save(picture);
                    var probes = string.Join("; ", step.Shows.Select(probe => probe.Describe(shot)));
                    var output = string.Join('\n', program.Output.TakeLast(30));
                    throw new TimeoutException($"The screen did not reach \"{step.Name}\" (see {picture}): {probes}\n{output}");
                }
                Thread.Sleep(50);
            }
            shot.Save(picture);
        }
    }
}
