/*
 * Tests playback through AudioSource, the voices of AudioSystem and AudioSourcePool on a headless
 * host, where sounds take time but aren't heard. xUnit creates the class anew for each test, so
 * the constructor boots a fresh host and Dispose ends it. A typical test starts a Beep of known
 * length, moves time on with RunFor and reads IsPlaying, Time or the voices. Checks around a
 * sound's end keep a margin, commonly 0.05 seconds, so that frame steps don't decide the result.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const string SilentWarning = "sounds play silently";

    private readonly HeadlessHost _host;

    /// <summary>
    /// Both scenes are empty, so the only sounds are those a test starts. The second is there to be
    /// loaded in place of the first, which destroys its sources.
    /// </summary>
    public AudioSourceTests()
    {
        var scenes = new SceneRegistry();
        scenes.Register("audio", 0, _ => { });
        scenes.Register("other", 1, _ => { });
        _host = new HeadlessHost(scenes).Boot();
    }

    public void Dispose() => _host.Dispose();

    private AudioSystem Audio => AudioSystem.For(_host.Runtime);

    [Fact]
    public void A_one_shot_plays_for_its_clip_length_then_the_source_falls_silent()
    {
        var source = NewSource();

        source.PlayOneShot(Beep(0.5f), 0.5f);
        Assert.True(source.IsPlaying);
        _host.RunFor(0.45f);
        Assert.True(source.IsPlaying);
        _host.RunFor(0.1f);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, Audio.ActiveVoiceCount);
    }

    [Fact]
    public void A_played_out_one_shot_that_another_source_reuses_leaves_its_old_source_alone()
    {
        var first = NewSource();
        var second = NewSource();
        first.PlayOneShot(Beep(0.2f), 0.5f);
        // Kept so that the test can show later that the second source was given this very voice.
        var played = Audio.Voices.Single();
        _host.RunFor(0.3f);

        second.Volume = 0.8f;
        second.PlayOneShot(Beep(0.5f));
        Assert.Same(played, Audio.Voices.Single()); // the voice is reused...
        // If the first source still held the voice, muting and stopping it would silence the
        // second one's sound.
        first.Mute = true;
        first.Stop();

        // ...and is the second source's sound alone, from its start.
        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);
        Assert.Equal(0.8f, played.OutputVolume, 5);
        _host.RunFor(0.45f);
        Assert.True(second.IsPlaying);
        _host.RunFor(0.1f);
        Assert.False(second.IsPlaying);
    }

    /// <summary>
    /// A 0.5-second clip lasts 0.5 divided by the pitch: 0.5, 0.25 and 1 second. Each row checks
    /// 0.05 before and after that.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.45f, 0.55f)]
    [InlineData(2f, 0.2f, 0.3f)]
    [InlineData(0.5f, 0.95f, 1.05f)]
    public void Pitch_sets_the_playing_time_and_the_time_scale_does_not(float pitch, float stillPlaying, float done)
    {
        var source = NewSource();
        source.Clip = Beep(0.5f);
        source.Pitch = pitch;
        Time.TimeScale = 0f; // a paused game still plays its sounds

        source.Play();
        _host.RunFor(stillPlaying);
        Assert.True(source.IsPlaying);
        _host.RunFor(done - stillPlaying);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_loop_keeps_playing_and_wraps_its_time_until_looping_is_turned_off()
    {
        var source = NewSource();
        source.Clip = Beep(0.5f);
        source.Loop = true;

        source.Play();
        // Three full rounds of 0.5 take 1.5 seconds, which leaves the clip about 0.1 into its
        // fourth.
        _host.RunFor(1.6f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.05f, 0.15f);

        source.Loop = false;
        // About 0.4 of the last round was left, so 0.45 passes its end.
        _host.RunFor(0.45f);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_the_clip_while_one_shots_overlap_and_stop_ends_them_all()
    {
        var source = NewSource();
        source.Clip = Beep(0.5f);
        source.Play();
        source.PlayOneShot(Beep(1f));
        source.PlayOneShot(Beep(1f));
        _host.RunFor(0.3f);

        // Restarting replaces the clip's own voice and leaves the two one-shots alone, hence three
        // voices and not four.
        source.Play();
        Assert.Equal(3, Audio.ActiveVoiceCount);
        Assert.Equal(0f, source.Time);
        _host.RunFor(0.3f);
        Assert.True(source.Time > 0.25f);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, Audio.ActiveVoiceCount);
    }

    [Fact]
    public void Pause_freezes_every_sound_of_the_source_until_it_resumes()
    {
        var source = NewSource();
        source.Clip = Beep(0.5f);
        source.Play();
        source.PlayOneShot(Beep(0.5f));
        _host.RunFor(0.25f);

        // Half of each sound has been played. The two paused seconds must not count, so 0.25 is
        // still left after resuming: 0.2 more is still playing, 0.3 is not.
        source.Pause();
        _host.RunFor(2f);
        Assert.False(source.IsPlaying);
        // Paused voices stay active although the source no longer reports that it is playing.
        Assert.Equal(2, Audio.ActiveVoiceCount);

        source.UnPause();
        Assert.True(source.IsPlaying);
        _host.RunFor(0.2f);
        Assert.True(source.IsPlaying);
        _host.RunFor(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Master_volume_source_volume_scale_and_mute_multiply_into_what_is_played()
    {
        var source = NewSource();
        source.Volume = 0.8f;
        Audio.MasterVolume = 0.5f;

        source.PlayOneShot(Beep(1f), 0.5f);
        // Source 0.8 times master 0.5 times one-shot scale 0.5 gives 0.2; with the master at 1 it
        // becomes 0.4.
        Assert.Equal(0.2f, Audio.Voices.Single().OutputVolume, 5);

        AudioListener.Volume = 1f; // reaches sounds already playing
        Assert.Equal(0.4f, Audio.Voices.Single().OutputVolume, 5);

        source.Mute = true;
        _host.RunFor(0.5f);
        Assert.Equal(0f, Audio.Voices.Single().OutputVolume);
        Assert.True(source.IsPlaying, "a muted source goes on playing");

        source.Mute = false;
        // Volume is held to at most 1, so the output is 1 times the scale of 0.5.
        source.Volume = 2f;
        Assert.Equal(1f, source.Volume);
        Assert.Equal(0.5f, Audio.Voices.Single().OutputVolume, 5);

        // A negative master is raised to 0, and AudioListener.Volume reads the same setting.
        Audio.MasterVolume = -1f;
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Equal(0f, Audio.Voices.Single().OutputVolume);
    }

    [Fact]
    public void The_silent_backend_warns_once_per_run_and_keeps_the_device_closed()
    {
        Assert.False(_host.HasLog(SilentWarning)); // nothing said until a sound is asked for

        var source = NewSource();
        source.PlayOneShot(Beep(0.1f));
        source.PlayOneShot(Beep(0.1f));
        // Asking for the device directly also fails here, and must not add a second warning to
        // that of the one-shots.
        Assert.False(Audio.InitDevice());
        _host.RunFor(0.5f);
        source.PlayOneShot(Beep(0.1f));

        var warnings = _host.Logs.Where(l => l.Message.Contains(SilentWarning, StringComparison.Ordinal)).ToList();
        Assert.Single(warnings);
        Assert.Equal(LogLevel.Warning, warnings[0].Level);
        Assert.Contains("headless", warnings[0].Message, StringComparison.Ordinal);
        Assert.False(Audio.IsDeviceReady);
    }

    [Fact]
    public void Disabling_or_destroying_a_source_stops_it_and_a_disabled_source_does_not_start()
    {
        var source = NewSource();
        var other = NewSource();
        source.PlayOneShot(Beep(1f));
        other.PlayOneShot(Beep(1f));

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Playing on a disabled source is refused with a log message, not an exception.
        source.PlayOneShot(Beep(1f));
        Assert.False(source.IsPlaying);
        Assert.True(_host.HasLog("Can not play a disabled audio source."));

        SceneManager.LoadScene("other");
        // The step lets the load take place; the other source goes with its scene and its voice
        // must end too.
        _host.Step();
        Assert.Equal(0, Audio.ActiveVoiceCount);
    }

    [Fact]
    public void A_copied_source_starts_silent()
    {
        var source = NewSource();
        source.PlayOneShot(Beep(1f));

        var copy = GameObject.Instantiate(source.GameObject).GetComponent<AudioSource>()!;

        Assert.False(copy.IsPlaying);
        // Stopping the copy must not reach the voice that the original is still using.
        copy.Stop();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void The_pool_grows_while_every_source_is_busy_reuses_silent_ones_and_never_shrinks()
    {
        var owner = new GameObject("Sounds");
        var pool = new AudioSourcePool(owner.Transform);

        // The first sound ends at 0.5 seconds. The other two start at 0.2 and end at 0.7 and 1.2,
        // so the checks at 0.55 and 0.75 find one, then two, sources free.
        var first = pool.PlayOneShot(Beep(0.5f));
        _host.RunFor(0.2f);
        var second = pool.PlayOneShot(Beep(0.5f));
        var third = pool.PlayOneShot(Beep(1f));
        Assert.Equal([first, second, third], pool.Sources);
        Assert.All(pool.Sources, s => Assert.Same(owner.Transform, s.Transform.Parent));

        _host.RunFor(0.35f); // only the first has ended
        // GetAvailable only hands the source out without starting it, so the same one is still
        // free for the next call.
        Assert.Same(first, pool.GetAvailable());
        _host.RunFor(0.2f); // the second too
        Assert.Same(first, pool.PlayOneShot(Beep(0.5f)));
        Assert.Same(second, pool.PlayOneShot(Beep(0.5f)));

        _host.RunFor(2f);
        Assert.Equal(3, pool.Sources.Count);
        // With all three silent, the earliest in the list is chosen.
        Assert.Same(first, pool.GetAvailable());
    }

    private static AudioSource NewSource() => new GameObject("Speaker").AddComponent<AudioSource>();

    /// <summary>
    /// Only the length matters to these tests, as it sets when a sound ends.
    /// </summary>
    private static AudioClip Beep(float seconds) =>
        SoundSynth.Tone(new Tone { Frequency = 880f, Duration = seconds }, "beep", sampleRate: 8000);
}
