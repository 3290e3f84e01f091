/*
 * Queues callbacks from other threads until Drain runs them in posting order on its caller's
 * thread. Send uses the same queue but blocks until its callback has run, unless this context is
 * already current.
 */
using System.Collections.Concurrent;

namespace Engine.Core;

/// <summary>Lets an awaited call resume inside the frame loop, on the main thread.</summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        // Queuing and waiting here would block the very thread that should drain the queue.
        if (Current == this)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Post(s =>
        {
            try
            {
                d(s);
            }
            finally
            {
                // Set even when the callback throws, or the sender would wait forever; Drain
                // catches the exception, not the sender.
                done.Set();
            }
        }, state);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    public int Pending => _queue.Count;

    /// <summary>Runs what was posted before this frame; what those calls post waits for the next.</summary>
    internal void Drain()
    {
        // Counted once: if two are queued and the first posts another, two run and one stays.
        var n = _queue.Count;
        while (n-- > 0 && _queue.TryDequeue(out var item))
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception ex)
            {
                var runtime = EngineRuntime.Current;
                if (runtime != null)
                {
                    runtime.CaughtExceptions++;
                    runtime.Logger.Exception(ex, null);
                }
            }
        }
    }
}
