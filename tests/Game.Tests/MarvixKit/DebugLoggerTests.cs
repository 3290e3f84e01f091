/*
 * Checks the MARVIX debug logger: coloured console lines, the JSON log file, its recovery from
 * damage, and the forwarding of engine log lines. The logger is static and its file lies in the
 * host's data folder, so each test starts a host first and takes the path from LogsFilesPath. The
 * hosts carry no ads manager, which keeps its debug lines out of the results.
 */
using System.Globalization;

using Engine.Core;
using Engine.Storage;

using MARVIX.Core;

namespace Game.Tests.MarvixKit;

public sealed class DebugLoggerTests
{
    /// <summary>
    /// The values 7 and -1 lie outside the named severities; they get an empty colour but are still
    /// wrapped, as "&lt;color=#&gt;".
    /// </summary>
    [Theory]
    [InlineData(LogSeverity.Low, "B5B2B2")]
    [InlineData(LogSeverity.Medium, "666DFF")]
    [InlineData(LogSeverity.High, "FF66E2")]
    [InlineData(LogSeverity.Critical, "FF0000")]
    [InlineData(LogSeverity.Ads, "66FFFA")]
    [InlineData((LogSeverity)7, "")]
    [InlineData((LogSeverity)(-1), "")]
    public void A_line_is_wrapped_in_its_severity_colour_and_kept_out_of_the_file_unless_asked(LogSeverity severity, string colour)
    {
        using var host = AdsHost.Start(withManager: false);

        MARVIX.Core.Debug.Log("Reward Tap Count", severity, false);

        var line = host.Logs.Single(l => l.Message.Contains("Reward Tap Count", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Log, line.Level);
        Assert.Equal("<color=#" + colour + ">Reward Tap Count</color>", line.Message);
        Assert.False(File.Exists(MARVIX.Core.Debug.LogsFilesPath));
    }

    [Fact]
    public void The_file_is_an_indented_array_of_message_and_UTC_timestamp_in_that_order()
    {
        using var host = AdsHost.Start(withManager: false);

        MARVIX.Core.Debug.LogMessageToFile("first");

        var path = MARVIX.Core.Debug.LogsFilesPath!;
        Assert.Equal(Path.Combine(host.DataFolderPath, "gameLogs.varnodel"), path);
        // The stamp is read back because the test cannot know it beforehand; the exact text then
        // fixes the layout and the key order.
        var stamp = MARVIX.Core.Debug.ReadLogsFile().Single().logTimestamp;
        Assert.Equal("[\n  {\n    \"logMessage\": \"first\",\n    \"logTimestamp\": \"" + stamp + "\"\n  }\n]", File.ReadAllText(path).ReplaceLineEndings("\n"));
        var written = DateTime.ParseExact(stamp, "G", CultureInfo.InvariantCulture);
        // The "G" format drops fractions of a second, so the stamp may lie up to 1 s behind; 1.5
        // leaves half a second for the test itself.
        Assert.InRange((Time.UtcNow - written).TotalSeconds, 0, 1.5);
        Assert.Empty(MARVIX.Core.Debug.LogsList);
    }

    [Fact]
    public void File_logged_messages_are_appended_after_the_entries_already_there_oldest_first()
    {
        using var host = AdsHost.Start(withManager: false);
        var path = MARVIX.Core.Debug.LogsFilesPath!;
        // Entries already in the file must survive: each logged message goes after them, whatever
        // its severity.
        JsonFile.Write(path, new List<LogsData> { new("old 1", "t1"), new("old 2", "t2") });

        MARVIX.Core.Debug.Log("a", LogSeverity.Low, true);
        MARVIX.Core.Debug.Log("b", LogSeverity.Ads, true);
        MARVIX.Core.Debug.Log("c", LogSeverity.Critical, true);

        Assert.Equal(new[] { "old 1", "old 2", "a", "b", "c" }, MARVIX.Core.Debug.ReadLogsFile().Select(e => e.logMessage));
    }

    /// <summary>
    /// None of these is a list of log entries: broken JSON, no text, a null, a lone object, and an
    /// array of numbers.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"logMessage\": \"x\"}")]
    [InlineData("[1, 2]")]
    public void A_damaged_file_reads_as_empty_with_a_warning_and_is_kept_aside_when_rewritten(string damaged)
    {
        using var host = AdsHost.Start(withManager: false);
        var path = MARVIX.Core.Debug.LogsFilesPath!;
        File.WriteAllText(path, damaged);

        Assert.Empty(MARVIX.Core.Debug.ReadLogsFile());
        MARVIX.Core.Debug.LogMessageToFile("after");

        // The explicit read warns once, and the write warns again because it reads the old entries
        // before adding its own.
        Assert.True(host.Logs.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("is damaged", StringComparison.Ordinal)) >= 2);
        Assert.Equal(new[] { "after" }, MARVIX.Core.Debug.ReadLogsFile().Select(e => e.logMessage));
        // The damaged text is kept unchanged beside the new file, which starts over with only the
        // new entry.
        Assert.Equal(damaged, File.ReadAllText(path + ".damaged"));
    }

    [Fact]
    public void Listening_writes_every_engine_log_line_to_the_file_until_unlistened()
    {
        using var host = AdsHost.Start(withManager: false);

        MARVIX.Core.Debug.ListenLogEvents();
        // Listening twice must not write a line twice, and one UnListenLogEvents must end it;
        // Single below proves both.
        MARVIX.Core.Debug.ListenLogEvents();
        Log.Warning("low on coins");
        MARVIX.Core.Debug.UnListenLogEvents();
        Log.Warning("not kept");

        var entry = MARVIX.Core.Debug.ReadLogsFile().Single();
        // Type, message and stack are joined into one logMessage; the stack part is empty for this
        // warning.
        Assert.Equal("Log type: \nWarning\n Log: \nlow on coins\n Stack: \n", entry.logMessage);
    }
}
