using System.Buffers;

namespace Engine.Storage;

/// <summary>
/// The one writer of the files a game keeps: atomic writes (a temporary file, flushed, then renamed over
/// the old one) and deletes, done one at a time in the order they were asked for, so that a kill leaves
/// the files as they stood after some point of the run (never a save ahead of the coins it goes with).
/// Once <see cref="RunInBackground"/> was called (the window does) they run on a thread of their own and
/// the frame never waits on the disk; before that (headless, tests) each runs at once. A write queued
/// right behind another write of the same file, not yet started, takes its place: only the newer bytes
/// matter, and no other file's write is passed. A failure goes to the caller's callback, on the main
/// thread (through <see cref="SynchronizationContext"/> given), or at once when writing inline.
/// </summary>
public sealed class FileWriter : IDisposable
{
    private readonly object _gate = new();
    private readonly LinkedList<Job> _queue = new();
    private SynchronizationContext? _mainThread;
    private Thread? _thread;
    private bool _running; // the thread is running a job taken off the queue
    private bool _stopping;

    /// <summary>True once writes run on the writer's thread.</summary>
    public bool InBackground => _thread != null;

    /// <summary>Writes and deletes asked for and not yet done.</summary>
    public int Pending
    {
        get
        {
            lock (_gate)
            {
                return _queue.Count + (_running ? 1 : 0);
            }
        }
    }

    /// <summary>From now on, runs writes on a thread of their own; failures are posted to <paramref name="mainThread"/>.</summary>
    public void RunInBackground(SynchronizationContext mainThread)
    {
        ArgumentNullException.ThrowIfNull(mainThread);
        ObjectDisposedException.ThrowIf(_stopping, this);
        if (_thread != null)
        {
            return;
        }

        _mainThread = mainThread;
        _thread = new Thread(Loop) { IsBackground = true, Name = "File writer" };
        _thread.Start();
    }

    /// <summary>
    /// Writes <paramref name="bytes"/> to the target's file atomically (the bytes are copied: the caller may
    /// reuse them); <paramref name="succeeded"/>, when given, is called once they are on the disk.
    /// </summary>
    public void Write(AtomicFileTarget target, ReadOnlySpan<byte> bytes, Action<Exception>? failed = null, Action? succeeded = null)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (_thread == null)
        {
            Run(target, null, bytes, failed, succeeded);
            return;
        }

        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_stopping, this);
            if (_queue.Last is { } last && last.Value.Target is { } queued && queued.FullPath == target.FullPath)
            {
                last.Value = last.Value with { Bytes = Copy(bytes, last.Value.Bytes), Length = bytes.Length, Failed = failed, Succeeded = succeeded ?? last.Value.Succeeded };
                return;
            }

            _queue.AddLast(new Job(target, null, Copy(bytes, null), bytes.Length, failed, succeeded));
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>The same, for a path.</summary>
    public void Write(string path, ReadOnlySpan<byte> bytes, Action<Exception>? failed = null, Action? succeeded = null) =>
        Write(new AtomicFileTarget(path), bytes, failed, succeeded);

    /// <summary>
    /// Deletes a file after every write asked for before; a file that is not there is no failure. With
    /// <paramref name="unlessFailed"/>, the file stays when that target's last write before failed
    /// (<paramref name="failed"/> then gets a <see cref="WriteSkippedException"/>): a saved match goes
    /// only once what it owes is on disk.
    /// </summary>
    public void Delete(string path, Action<Exception>? failed = null, AtomicFileTarget? unlessFailed = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        if (_thread == null)
        {
            Run(null, path, default, failed, null, unlessFailed);
            return;
        }

        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_stopping, this);
            _queue.AddLast(new Job(null, path, null, 0, failed, null, unlessFailed));
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until every write and delete asked for so far is done (before a scene reads what the last one wrote, and at quit).</summary>
    public void Flush()
    {
        if (_thread == null || Thread.CurrentThread == _thread)
        {
            return;
        }

        lock (_gate)
        {
            while (_queue.Count > 0 || _running)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    /// <summary>Finishes what is queued and stops the thread.</summary>
    public void Dispose()
    {
        Thread? thread;
        lock (_gate)
        {
            if (_stopping)
            {
                return;
            }

            _stopping = true;
            thread = _thread;
            Monitor.PulseAll(_gate);
        }

        thread?.Join();
    }

    private void Loop()
    {
        while (true)
        {
            Job job;
            lock (_gate)
            {
                while (_queue.Count == 0 && !_stopping)
                {
                    Monitor.Wait(_gate);
                }

                if (_queue.Count == 0)
                {
                    return; // stopping, and nothing left
                }

                job = _queue.First!.Value; // not empty
                _queue.RemoveFirst();
                _running = true;
            }

            try
            {
                Run(job.Target, job.Path, job.Bytes.AsSpan(0, job.Length), job.Failed, job.Succeeded, job.UnlessFailed);
            }
            finally
            {
                if (job.Bytes != null)
                {
                    ArrayPool<byte>.Shared.Return(job.Bytes);
                }

                lock (_gate)
                {
                    _running = false;
                    Monitor.PulseAll(_gate);
                }
            }
        }
    }

    /// <summary>Writes the target's file, or else deletes the path.</summary>
    private void Run(AtomicFileTarget? target, string? path, ReadOnlySpan<byte> bytes, Action<Exception>? failed, Action? succeeded, AtomicFileTarget? unlessFailed = null)
    {
        var background = _thread != null && Thread.CurrentThread == _thread && _mainThread != null;
        try
        {
            if (target != null)
            {
                target.LastWriteFailed = true; // until it is on the disk
                target.WriteAllBytes(bytes);
                target.LastWriteFailed = false;
            }
            else if (unlessFailed is { LastWriteFailed: true })
            {
                throw new WriteSkippedException($"kept, as the write of {unlessFailed.Path} it waits on failed");
            }
            else
            {
                File.Delete(path!); // a job without a target has a path
            }

            if (succeeded != null)
            {
                if (background)
                {
                    _mainThread!.Post(static s => ((Action)s!)(), succeeded); // set with the thread
                }
                else
                {
                    succeeded();
                }
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (failed == null)
            {
                return;
            }

            if (background)
            {
                _mainThread!.Post(static s => ((Action)s!)(), (Action)(() => failed(ex)));
            }
            else
            {
                failed(ex);
            }
        }
    }

    private static byte[] Copy(ReadOnlySpan<byte> bytes, byte[]? reuse)
    {
        var buffer = reuse != null && reuse.Length >= bytes.Length ? reuse : ArrayPool<byte>.Shared.Rent(Math.Max(1, bytes.Length));
        if (reuse != null && buffer != reuse)
        {
            ArrayPool<byte>.Shared.Return(reuse);
        }

        bytes.CopyTo(buffer);
        return buffer;
    }

    private sealed record Job(AtomicFileTarget? Target, string? Path, byte[]? Bytes, int Length, Action<Exception>? Failed, Action? Succeeded, AtomicFileTarget? UnlessFailed = null);
}
