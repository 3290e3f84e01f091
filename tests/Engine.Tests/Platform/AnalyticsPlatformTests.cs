/*
 * Checks the local analytics platform: a dependency check that finishes on a later frame, and an
 * events file with one JSON object per line. Each test creates a host, steps it once and then
 * fetches AnalyticsPlatform.Current. Results are read from the task, the file on disk or the
 * host's log.
 */
using System.Text.Json;

using Engine.Platform.Analytics;

namespace Engine.Tests.Platform;

public sealed class AnalyticsPlatformTests
{
    [Theory]
    [InlineData(DependencyStatus.Available, true)]
    [InlineData(DependencyStatus.UnavailableMissing, false)]
    public async Task The_dependency_check_answers_when_the_next_frame_begins(DependencyStatus answer, bool hasApp)
    {
        using var host = TestScenes.EmptyHost();
        host.Step();
        var platform = AnalyticsPlatform.Current;
        platform.Answer = answer;

        var check = platform.CheckAndFixDependenciesAsync();
        Assert.False(check.IsCompleted);
        host.Step();

        // Checked before the await, so that a task still pending fails here instead of hanging the
        // test.
        Assert.True(check.IsCompletedSuccessfully);
        Assert.Equal(answer, await check);
        Assert.Equal(hasApp, platform.DefaultInstance != null);
    }

    [Fact]
    public void Each_event_is_one_json_line_with_time_name_parameter_and_value()
    {
        using var host = TestScenes.EmptyHost();
        host.Step();
        var platform = AnalyticsPlatform.Current;

        platform.LogEvent("lobby_play", "Lobby", "500");
        // The line break must be escaped in the file, or this event would take two lines and the
        // count below would be 3.
        platform.LogEvent("odd \"name\"", "line\nbreak", "ünï");

        var lines = File.ReadAllLines(platform.FilePath);
        Assert.Equal(2, lines.Length);
        using var second = JsonDocument.Parse(lines[1]);
        var e = second.RootElement;
        Assert.Equal("odd \"name\"", e.GetProperty("name").GetString());
        Assert.Equal("line\nbreak", e.GetProperty("parameter").GetString());
        Assert.Equal("ünï", e.GetProperty("value").GetString());
        // RoundtripKind keeps the kind given in the text, so the check below passes only if the
        // time was written as UTC.
        var time = DateTime.Parse(e.GetProperty("time").GetString()!, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.RoundtripKind);
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.True(host.HasLog("Analytics event: lobby_play Lobby=500"));
    }

    // Appending opens the file for writing, which blocks for ever on a pipe that nobody reads.
    [Fact]
    public void A_pipe_in_place_of_the_events_file_loses_the_event_with_a_warning()
    {
        using var host = TestScenes.EmptyHost();
        host.Step();
        var platform = AnalyticsPlatform.Current;
        // mkfifo fails on a path that exists, so the pipe has to be made before any event creates
        // the file.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", platform.FilePath))
        {
            mkfifo.WaitForExit();
        }

        platform.LogEvent("lobby_play", "Lobby", "500");

        Assert.True(host.HasLog("Analytics event not written"));
    }
}
