/*
 * Checks that a headless host's wall clock advances by stepped frame time: 240 frames of 60
 * seconds make exactly 4 hours.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class WallClockTests
{
    [Fact]
    public void The_headless_wall_clock_follows_the_frames_not_the_machine()
    {
        using var host = TestScenes.EmptyHost();
        // Raised to match FrameDelta, so that the long frames are not cut short.
        host.Runtime.Time.MaximumDeltaTime = 60f;
        host.FrameDelta = 60f;
        var start = Time.UtcNow;

        host.Step(240);

        Assert.Equal(TimeSpan.FromHours(4), Time.UtcNow - start);
        Assert.Equal(DateTimeKind.Local, Time.Now.Kind);
    }
}
