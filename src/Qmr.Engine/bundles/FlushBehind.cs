namespace Qmr.Engine;

/// <summary>
/// Sends a big download's draft to the disk while it is being written, a few megabytes at a time on the thread pool. Whatever a
/// download leaves for the disk to write, the next flush of any small file on the same disk waits for, such as the preferences
/// that the launch saves on the main thread once the download is over; flushed behind, the disk works beside the wire instead.
/// A draft smaller than the step is left to the file system.
/// </summary>
internal sealed class FlushBehind(FileStream draft)
{
    private const long StepBytes = 4 << 20;

    private long _unflushed;
    private bool _hasFlushed;
    private Task _flush = Task.CompletedTask;

    /// <summary>Counts bytes that have been written. A flush that failed throws here, or in <see cref="FinishAsync"/>.</summary>
    public void Wrote(int bytes)
    {
        _unflushed += bytes;
        if (_unflushed < StepBytes || !_flush.IsCompleted)
            return;
        _flush.GetAwaiter().GetResult();
        (_unflushed, _hasFlushed) = (0, true);
        // An unbuffered stream's flush to the disk only syncs its handle, so it may run beside the next writes.
        _flush = Task.Run(() => draft.Flush(flushToDisk: true));
    }

    /// <summary>Waits for the flush under way, and sends the rest of a draft that has been flushed before.</summary>
    public async Task FinishAsync()
    {
        await _flush;
        if (_hasFlushed || _unflushed >= StepBytes)
            await Task.Run(() => draft.Flush(flushToDisk: true));
        _unflushed = 0;
    }

    /// <summary>Waits for the flush under way, whatever its end, so that the draft can be closed.</summary>
    public Task SettleAsync() => _flush.ContinueWith(_ => { }, TaskScheduler.Default);
}
