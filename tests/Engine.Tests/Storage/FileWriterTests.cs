/*
 * Tests a writer that puts files on disk in the order asked, either directly or on a background
 * thread after RunInBackground. Results come back through callbacks, which the background writer
 * posts to a synchronization context; here that is Recorder, which runs them at once and can hold
 * the writer inside one. The tests queue work, call Flush or Dispose to wait for it, and then
 * compare the recorded events and the files.
 */
using System.Text;

using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class FileWriterTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "engine-writer-" + Guid.NewGuid().ToString("N"));
    private readonly FileWriter _writer = new();
    private readonly Recorder _main = new();

    public FileWriterTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // A test that failed while holding would leave the writer stuck in Post, and disposing it
        // waits for the queue, so the gate must open first.
        _main.Release();
        _writer.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The main thread as the writer sees it: what is posted is run at once, on the writer's thread, and
    /// recorded; while <see cref="Hold"/> is set, a post waits, so the writer stands mid-queue.
    /// </summary>
    private sealed class Recorder : SynchronizationContext
    {
        private readonly ManualResetEventSlim _open = new(true);
        private readonly ManualResetEventSlim _held = new(false);

        public List<string> Seen { get; } = new();

        public void Hold() => _open.Reset();

        public void WaitHeld() => Assert.True(_held.Wait(TimeSpan.FromSeconds(10)), "the writer never reached the held post");

        public void Release() => _open.Set();

        public override void Post(SendOrPostCallback d, object? state)
        {
            // Signal before waiting: WaitHeld returns once the writer has arrived here, not once
            // it has been let go.
            _held.Set();
            _open.Wait();
            d(state);
        }
    }

    private string PathOf(string name) => Path.Combine(_folder, name);

    private void Write(string name, string text) =>
        _writer.Write(PathOf(name), Encoding.UTF8.GetBytes(text), ex => Seen("failed " + name), () => Seen(name + "=" + text));

    private void Seen(string what)
    {
        // Callbacks may run on the writer's thread, while the list belongs to the test's thread.
        lock (_main.Seen)
        {
            _main.Seen.Add(what);
        }
    }

    [Fact]
    public void Writes_and_deletes_reach_the_disk_in_the_order_asked_and_a_write_right_behind_one_of_its_file_replaces_it()
    {
        _writer.RunInBackground(_main);
        _main.Hold();
        Write("first", "0");
        _main.WaitHeld(); // the writer stands after the first write: everything below queues

        // This one is not replaced by the later "2", because the write of coins stands between
        // them.
        Write("match", "1");
        Write("coins", "10");
        Write("match", "2");
        Write("match", "3"); // replaces "2": nothing stands between them
        _writer.Delete(PathOf("match"), _ => Seen("failed delete"));
        Write("match", "4"); // after the delete: it must not take the place of "3"
        // The first write still counts while its callback is held; with match 1, coins, match 3,
        // the delete and match 4 that makes 6.
        Assert.Equal(6, _writer.Pending);
        _main.Release();
        _writer.Flush();

        Assert.Equal(0, _writer.Pending);
        // A replaced write gets no callback, so "match=2" is missing. The delete leaves no entry
        // because its callback reports failures only.
        Assert.Equal(["first=0", "match=1", "coins=10", "match=3", "match=4"], _main.Seen);
        Assert.Equal("4", File.ReadAllText(PathOf("match")));
        Assert.Equal("10", File.ReadAllText(PathOf("coins")));
        Assert.Empty(Directory.GetFiles(_folder, ".*.tmp"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_that_fails_says_so_through_its_callback_and_the_next_ones_still_go(bool background)
    {
        if (background)
        {
            _writer.RunInBackground(_main);
        }

        File.WriteAllText(PathOf("blocker"), "a file where a folder should be");
        // The parent of this path is a plain file, so the write fails whatever rights the test
        // runs with.
        _writer.Write(Path.Combine(PathOf("blocker"), "match"), "x"u8, _ => Seen("failed"), () => Seen("written"));
        Write("coins", "5");
        _writer.Delete(PathOf("absent"), _ => Seen("failed delete")); // nothing there is no failure
        _writer.Flush();

        Assert.Equal(["failed", "coins=5"], _main.Seen);
        Assert.Equal("5", File.ReadAllText(PathOf("coins")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_delete_that_waits_on_a_write_keeps_its_file_while_that_write_fails(bool background)
    {
        if (background)
        {
            _writer.RunInBackground(_main);
        }

        var blocker = PathOf("blocker");
        File.WriteAllText(blocker, "a file where the coins' folder should be");
        var coins = new AtomicFileTarget(Path.Combine(blocker, "coins"));
        Write("match", "1");
        _writer.Write(coins, "10"u8, _ => Seen("coins failed"));
        // Passing the coins target makes the delete depend on that target's write. As the write
        // failed, the delete is skipped and its callback gets a WriteSkippedException.
        _writer.Delete(PathOf("match"), ex => Seen(ex is WriteSkippedException ? "match kept" : "delete failed"), coins);
        _writer.Flush();
        Assert.True(File.Exists(PathOf("match")), "the match owes what is not on disk");

        File.Delete(blocker);
        Directory.CreateDirectory(blocker);
        // The same target object is used again: once a write to it succeeds, the delete that
        // depends on it may go ahead.
        _writer.Write(coins, "10"u8, _ => Seen("coins failed"));
        _writer.Delete(PathOf("match"), ex => Seen("delete failed"), coins);
        _writer.Flush();

        Assert.False(File.Exists(PathOf("match")));
        // The second round adds nothing, since its write and delete were given only failure
        // callbacks and both succeed.
        Assert.Equal(["match=1", "coins failed", "match kept"], _main.Seen);
    }

    [Fact]
    public void Disposing_the_writer_finishes_what_is_queued()
    {
        _writer.RunInBackground(_main);
        _main.Hold();
        Write("first", "0");
        _main.WaitHeld();
        Write("match", "1");
        Write("coins", "2");
        // Must come before Dispose, which waits for the writer and would otherwise wait on the
        // held post.
        _main.Release();
        _writer.Dispose();

        Assert.Equal("1", File.ReadAllText(PathOf("match")));
        Assert.Equal("2", File.ReadAllText(PathOf("coins")));
        Assert.Throws<ObjectDisposedException>(() => Write("late", "3"));
    }
}
