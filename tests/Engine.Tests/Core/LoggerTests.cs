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
        var text = longLines ? new string('x', 10_000) : "a line";

        for (var i = 0; i < 50; i++)
        {
            logger.Info(text);
            logger.Error(text);
        }

        logger.Dispose();
        var lines = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("log.txt", lines[0], StringComparison.Ordinal);
    }
}
