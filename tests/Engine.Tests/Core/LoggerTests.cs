/*
 * Checks that the logger copes with a log file it cannot open or write. Failures are staged with
 * real file system objects in place of log.txt: a named pipe, a link to a full device and a
 * directory. A string writer stands in for the console and catches the logger's own complaint,
 * which must appear once however many lines are lost. The test framework makes a new instance for
 * each test case, so each gets its own folder, removed on Dispose.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class LoggerTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "engine-logger-" + Guid.NewGuid().ToString("N"));

    public LoggerTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A pipe with no reader would block the first write's open for ever.
    [Fact]
    public void A_pipe_in_place_of_the_log_file_is_never_opened()
    {
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(_folder, "log.txt")))
        {
            // The pipe has to exist before the logger looks at the path.
            mkfifo.WaitForExit();
        }

        var console = new StringWriter();
        using var logger = new Logger(development: true, _folder, toConsole: false) { ProblemOutput = console };

        logger.Info("a line");
        logger.Info("another");

        Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    // "/dev/full" takes the open and refuses every write with "no space left", as a full disk does.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_log_that_cannot_be_written_never_throws_and_says_so_once(bool longLines)
    {
        File.CreateSymbolicLink(Path.Combine(_folder, "log.txt"), "/dev/full");
        var console = new StringWriter();
        var logger = new Logger(development: true, _folder, toConsole: false) { ProblemOutput = console };
        // Long lines fill a write buffer quickly, while short ones may not reach the device until
        // a later flush, so the two cases can fail at different moments.
        var text = longLines ? new string('x', 10_000) : "a line";

        for (var i = 0; i < 50; i++)
        {
            logger.Info(text);
            logger.Error(text);
        }

        // Disposed before the output is read, so a failure during the final flush is counted as
        // well.
        logger.Dispose();
        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("log.txt", lines[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_file_that_comes_back_is_written_again_and_says_how_many_lines_were_lost()
    {
        var path = Path.Combine(_folder, "log.txt");
        Directory.CreateDirectory(path); // nothing can be opened in its place
        var console = new StringWriter();
        var logger = new Logger(development: true, _folder, toConsole: false) { ProblemOutput = console };
        logger.Info("lost");
        Directory.Delete(path);

        for (var i = 0; i < Logger.RetryAfterLines; i++)
        {
            logger.Info("line " + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        logger.Dispose();
        var written = File.ReadAllLines(path);
        Assert.Contains(Logger.RetryAfterLines.ToString(System.Globalization.CultureInfo.InvariantCulture) + " log lines were dropped", written[0], StringComparison.Ordinal);
        Assert.EndsWith("line " + (Logger.RetryAfterLines - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), written[^1], StringComparison.Ordinal);
        Assert.Single(console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
