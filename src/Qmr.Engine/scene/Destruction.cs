/*
 * Holds objects until Perform, which Run.Frame calls after the end-of-frame tasks, moves the
 * delayed ones now due behind the rest and destroys them all.
 */
namespace Qmr.Engine;

/// <summary>The objects that wait to be destroyed at the end of a frame.</summary>
internal static class Destruction
{
    private static readonly Queue<EngineObject> Due = [];
    private static readonly PriorityQueue<EngineObject, float> Delayed = new();

    public static void Schedule(EngineObject target, float delay)
    {
        if (delay > 0)
            Delayed.Enqueue(target, Clock.Time + delay);
        else
            Due.Enqueue(target);
    }

    public static void Perform()
    {
        while (Delayed.TryPeek(out _, out var time) && time <= Clock.Time)
            Due.Enqueue(Delayed.Dequeue());
        // Whatever a destroy hook schedules without delay goes in this same loop.
        while (Due.TryDequeue(out var target))
            target.DestroyNow();
    }
}
