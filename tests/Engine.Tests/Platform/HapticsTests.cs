using Engine.Core;
using Engine.Hosting;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class HapticsTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_medium_tap_is_logged_only_in_a_development_build(bool development, int lines)
    {
        var scenes = new SceneRegistry();
        scenes.Register("empty", 0, _ => { });
        using var host = new HeadlessHost(scenes, development: development).Boot();

        Haptics.MediumTap();

        Assert.Equal(lines, host.Logs.Count(l => l.Message == "Haptics: medium tap"));
    }
}
