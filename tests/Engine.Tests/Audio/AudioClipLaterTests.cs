/*
 * Tests clips that are made on demand. AudioClip.Later runs its factory once, at first use or when
 * MakeNow asks, while clips from AudioSystem.MakeLater are made by the host's frames. The last
 * test therefore boots a host and the others don't.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public sealed class AudioClipLaterTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clip_made_later_is_the_made_clip_and_is_made_once(bool madeAhead)
    {
        var made = 0;
        var later = AudioClip.Later(
            () =>
            {
                // Interlocked keeps the count right whichever thread runs the factory.
                Interlocked.Increment(ref made);
                return SoundSynth.Tone(new Tone { Frequency = 440f, Duration = 0.1f, Volume = 0.5f }, "beep", sampleRate: 8000);
            });
        if (madeAhead)
        {
            later.MakeNow();
            Assert.True(later.IsMade);
        }

        var direct = SoundSynth.Tone(new Tone { Frequency = 440f, Duration = 0.1f, Volume = 0.5f }, "beep", sampleRate: 8000);

        Assert.Equal("beep", later.Name);
        Assert.Equal(direct.Channels, later.Channels);
        Assert.Equal(direct.SampleRate, later.SampleRate);
        Assert.Equal(direct.Frames, later.Frames);
        Assert.Equal(direct.Length, later.Length);
        Assert.True(direct.Samples.SequenceEqual(later.Samples));
        // Checked last, after six properties have been read, because a repeated making would only
        // show by then.
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_clip_made_at_first_use_is_not_made_before()
    {
        var made = false;
        var later = AudioClip.Later(() =>
        {
            made = true;
            return SoundSynth.Tone(new Tone { Duration = 0.01f });
        });

        Assert.False(made);
        // Reading Frames is the first use, so this line itself has to run the factory.
        Assert.True(later.Frames > 0);
        Assert.True(made);
    }

    [Fact]
    public void The_audio_system_makes_one_clip_a_frame_from_the_next_frame_on()
    {
        using var host = TestScenes.EmptyHost();
        var audio = AudioSystem.Current;
        var first = audio.MakeLater(() => SoundSynth.Tone(new Tone { Duration = 0.01f }));
        var second = audio.MakeLater(() => SoundSynth.Tone(new Tone { Duration = 0.01f }));
        Assert.False(first.IsMade);

        // One step is one frame and makes one clip, in the order they were asked for.
        host.Step();
        Assert.True(first.IsMade);
        Assert.False(second.IsMade);

        host.Step();
        Assert.True(second.IsMade);
    }
}
