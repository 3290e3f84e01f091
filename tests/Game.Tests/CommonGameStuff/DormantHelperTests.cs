/*
 * Exercises small helpers on their own: vibration, coins, the named sound player and number
 * remapping. The component tests build one object through CommonScene, call it directly and, for
 * vibration, advance simulated time between calls. Saved coins are put into the host's preferences
 * before boot, so the component finds them when it starts.
 */
using Engine.Audio;
using Engine.Core;

using ZOLLAN_KIT;

namespace Game.Tests.CommonGameStuff;

public class DormantHelperTests
{
    [Fact]
    public void AVibrationIsClampedAndAnotherWhileItRunsIsDropped()
    {
        VibrationSystem? vibration = null;
        using var host = CommonScene.Start(() => vibration = new GameObject("Vibration").AddComponent<VibrationSystem>());
        var asked = new List<int>();
        // Replacing the vibrator delegate records the requested milliseconds.
        vibration!.vibrator = asked.Add;

        vibration.Vibrate(20);
        vibration.Vibrate(VibrationSystem.DurationType.MAX);
        host.RunFor(0.1f);
        vibration.Vibrate(1000);
        host.RunFor(0.7f);
        vibration.Vibrate(VibrationSystem.DurationType.MEDIUM);

        // 20 is raised to 50, and the MAX request right after it is dropped. After 0.1 s the 50 ms
        // are over, so 1000 is accepted and cut to 600; 0.7 s later MEDIUM asks for 200.
        Assert.Equal([50, 600, 200], asked);
        Assert.Equal(0.2f, vibration.vibrationMonitor.GetInterval(), 3);

        GlobalSettings.instance.ToggleVibration();
        // Waiting out the last vibration makes sure the next request is refused because of the
        // setting, not because one is still running.
        host.RunFor(1f);
        vibration.Vibrate(300);
        Assert.Equal(3, asked.Count);
    }

    /// <summary>
    /// A deduction takes 200 and stops at 500: 600 would fall to 400 and is held at 500, while 701
    /// gives 501.
    /// </summary>
    [Theory]
    [InlineData(600, 500)]
    [InlineData(1000, 800)]
    [InlineData(700, 500)]
    [InlineData(701, 501)]
    public void DeductingNeverLeavesFewerThanFiveHundredCoins(int before, int after)
    {
        CoinSystem? coins = null;
        using var host = CommonScene.Start(() => coins = new GameObject("Coins").AddComponent<CoinSystem>(), h => h.Runtime.Prefs.SetInt("CoinData", before));
        Assert.Equal(before, coins!.TotalCoins);

        coins.DeductCoins();

        Assert.Equal(after, coins.TotalCoins);
        Assert.Equal(after, host.Runtime.Prefs.GetInt("CoinData"));
        coins.AddCoins();
        Assert.Equal(after + 400, coins.TotalCoins);
    }

    [Fact]
    public void TheNamedSoundPlayerFindsItsSoundsByName()
    {
        BasicAudioManager? player = null;
        var beep = SoundSynth.Tone(new Tone { Duration = 0.3f });
        using var host = CommonScene.Start(() =>
        {
            var go = new GameObject("Player");
            player = go.AddComponent(new BasicAudioManager
            {
                allSounds =
                [
                    new Sound { name = "click", audioClip = beep, audioType = AudioType.BUTTON, volume = 0.4f },
                    new Sound { name = "theme", audioClip = beep, audioType = AudioType.MUSIC, loop = true },
                ],
            });
        });

        player!.Play("nothing");
        player.Play("click");

        Assert.Equal(1, host.Logs.Count(l => l.Message == "The Sound with the name nothing was not found !"));
        // No step has run since Play, so the 0.3 s tone cannot have ended yet.
        Assert.True(player.allSounds[0].source!.IsPlaying);
        Assert.Equal(0.4f, player.allSounds[0].source!.Volume);
        Assert.True(player.allSounds[1].source!.Loop);
        Assert.NotSame(player.allSounds[0].source, player.allSounds[1].source);
        // The two sounds hold one source each, so the player carries two more besides them.
        Assert.Equal(4, player.GameObject.GetComponents<AudioSource>().Length);
    }

    /// <summary>
    /// The last row lies outside its source range and maps to 3, which shows that the result is not
    /// clamped.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 100f, 50f)]
    [InlineData(15f, 10f, 20f, 1f, -1f, 0f)]
    [InlineData(30f, 0f, 10f, 0f, 1f, 3f)]
    public void RemapMapsOneRangeOntoAnother(float value, float from1, float to1, float from2, float to2, float expected) =>
        Assert.Equal(expected, value.Remap(from1, to1, from2, to2), 4);
}
