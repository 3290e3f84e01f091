/*
 * Opens the audio device, decodes files to samples and plays clips for the engine. Start finds or
 * makes the clip's upload, plays an alias of it and lists the voice. Update must then run once a
 * frame, because it restarts loops, releases finished voices and now and then frees uploads whose
 * clip was collected. Uploads hold their clip weakly while live voices hold it strongly, which
 * keeps a sound loaded as long as an alias uses it. Dispose takes it down in order: aliases,
 * sounds, device.
 */
using System.Runtime.InteropServices;

using Raylib_cs;

namespace Engine.Audio;

/// <summary>
/// Plays through Raylib's audio device. Each clip is uploaded once as a Sound; each voice is an alias
/// of it, so one clip can overlap itself with its own volume and pitch.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    // Uploads of clips nobody holds any more are freed every this many frames.
    private const int SweepFrames = 600;

    /// <summary>
    /// Keyed by clip id; an entry can outlive its clip until the next sweep.
    /// </summary>
    private readonly Dictionary<int, Upload> _uploads = new();
    private readonly List<RaylibVoice> _voices = new();
    private int _framesToSweep = SweepFrames;
    private bool _disposed;

    private RaylibAudioBackend()
    {
    }

    public bool IsSilent => false;

    /// <summary>Opens the device; null with the reason when there is none.</summary>
    public static RaylibAudioBackend? TryOpen(out string reason)
    {
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                reason = "no audio device (InitAudioDevice failed)";
                return null;
            }
        }
        catch (DllNotFoundException)
        {
            reason = "no audio device (the Raylib library did not load)";
            return null;
        }

        reason = string.Empty;
        return new RaylibAudioBackend();
    }

    /// <summary>Decodes a compressed file to samples; needs no device.</summary>
    public static AudioClip Decode(string path, string name)
    {
        // The wave is native memory, so everything after the validity check runs inside a try that
        // unloads it.
        var wave = Raylib.LoadWave(path);
        if (!Raylib.IsWaveValid(wave))
        {
            throw new InvalidDataException($"Could not decode '{path}'.");
        }

        try
        {
            if (wave.Channels > AudioClip.MaxChannels)
            {
                Raylib.WaveFormat(ref wave, (int)wave.SampleRate, 16, AudioClip.MaxChannels);
            }

            // One second of 44,100 Hz stereo gives 88,200 floats. The checked context covers the
            // product and the cast, so a huge file throws instead of wrapping to a short array.
            var count = checked((int)(wave.SampleCount * wave.Channels)); // Raylib's SampleCount counts frames
            var samples = new float[count];
            var raw = Raylib.LoadWaveSamples(wave);
            try
            {
                // Copied into a managed array because the native buffer is unloaded right after.
                new ReadOnlySpan<float>(raw, count).CopyTo(samples);
            }
            finally
            {
                Raylib.UnloadWaveSamples(raw);
            }

            return AudioClip.Create(name, samples, (int)wave.Channels, (int)wave.SampleRate);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    public IAudioVoice Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        // With no frames or a closed device there is nothing to play, and the shared null voice
        // lets the caller carry on as usual.
        if (clip.Frames == 0 || _disposed)
        {
            return NullAudioVoice.Instance;
        }

        var sound = UploadOf(clip);
        // An alias shares the upload's sample data, so the upload must stay loaded until the alias
        // is gone.
        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.PlaySound(alias);
        var voice = new RaylibVoice(clip, alias, loop);
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        // Runs backwards so that RemoveAt shifts only voices already visited.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Released)
            {
                _voices.RemoveAt(i);
                continue;
            }

            // The paused test comes first: a paused sound does not count as playing, and would
            // otherwise be restarted or released below.
            if (v.Paused || Raylib.IsSoundPlaying(v.Alias))
            {
                continue;
            }

            // Done wins over Loop. A voice that ran dry but is neither stays listed with its alias
            // until Finish or Stop is called, or looping is switched on.
            if (v.Done)
            {
                v.Release();
                _voices.RemoveAt(i);
            }
            else if (v.Loop)
            {
                // Sounds do not loop in Raylib; start over as soon as the device ran dry.
                Raylib.PlaySound(v.Alias);
            }
        }

        // Counts calls, not time: the 600th Update sweeps and the count starts again.
        if (--_framesToSweep <= 0)
        {
            _framesToSweep = SweepFrames;
            Sweep();
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        // Set before the teardown, so a later Start gets the null voice and a second Dispose
        // returns at once.
        _disposed = true;
        // Aliases go before the sounds whose data they share, and the device closes last because
        // both belong to it.
        foreach (var v in _voices)
        {
            v.Release();
        }

        _voices.Clear();
        foreach (var u in _uploads.Values)
        {
            Raylib.UnloadSound(u.Sound);
        }

        _uploads.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Returns the clip's sound, converting and uploading it only on the first request for its id.
    /// </summary>
    private Sound UploadOf(AudioClip clip)
    {
        if (_uploads.TryGetValue(clip.Id, out var upload))
        {
            return upload.Sound;
        }

        var samples = clip.Samples;
        // Room for one 16-bit value per sample over all channels. The memory starts uninitialised,
        // so the loop has to fill all of it; the finally block frees it even if the upload throws.
        var data = (short*)NativeMemory.Alloc((nuint)samples.Length, sizeof(short));
        try
        {
            for (var i = 0; i < samples.Length; i++)
            {
                data[i] = WavFile.ToPcm16(samples[i]);
            }

            var wave = new Wave
            {
                SampleCount = (uint)clip.Frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            var sound = Raylib.LoadSoundFromWave(wave); // copies the samples into the device's format
            // A strong reference here would keep the clip alive for good, and Sweep would find
            // nothing to free.
            _uploads[clip.Id] = new Upload(new WeakReference<AudioClip>(clip), sound);
            return sound;
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    // A clip made per scene load would otherwise stay uploaded for the whole run.
    private void Sweep()
    {
        List<int>? gone = null;
        foreach (var (id, upload) in _uploads)
        {
            // A collected clip proves that no unreleased voice still holds it, so no alias depends
            // on this sound.
            if (!upload.Clip.TryGetTarget(out _))
            {
                (gone ??= new List<int>()).Add(id);
            }
        }

        if (gone == null)
        {
            return;
        }

        // Removal waits until the enumeration is over; the list is created only when a clip is
        // gone.
        foreach (var id in gone)
        {
            var sound = _uploads[id].Sound;

            Raylib.UnloadSound(sound);
            _uploads.Remove(id);
        }
    }

    private sealed record Upload(WeakReference<AudioClip> Clip, Sound Sound);

    /// <summary>
    /// A voice moves one way, from playing to released. Device calls are guarded by Released, since
    /// the alias is invalid once unloaded and the engine may still hold the voice.
    /// </summary>
    private sealed class RaylibVoice : IAudioVoice
    {
        public RaylibVoice(AudioClip clip, Sound alias, bool loop)
        {
            Clip = clip;
            Alias = alias;
            Loop = loop;
        }

        public Sound Alias { get; }

        /// <summary>Held until the alias is unloaded, so the sweep never frees a buffer that is still sounding.</summary>
        public AudioClip? Clip { get; private set; }

        public bool Loop { get; private set; }

        public bool Paused { get; private set; }

        /// <summary>The engine is done with it; unloaded once the device stops.</summary>
        public bool Done { get; private set; }

        public bool Released { get; private set; }

        public void SetVolume(float volume)
        {
            if (!Released)
            {
                Raylib.SetSoundVolume(Alias, volume);
            }
        }

        public void SetPitch(float pitch)
        {
            if (!Released)
            {
                Raylib.SetSoundPitch(Alias, pitch);
            }
        }

        /// <summary>
        /// Only sets a flag; Update reads it when the device runs dry, so switching it off lets the
        /// current pass play to its end.
        /// </summary>
        public void SetLoop(bool loop) => Loop = loop;

        public void Pause()
        {
            if (!Released)
            {
                Paused = true;
                Raylib.PauseSound(Alias);
            }
        }

        public void Resume()
        {
            if (!Released)
            {
                Paused = false;
                Raylib.ResumeSound(Alias);
            }
        }

        public void Stop()
        {
            if (!Released)
            {
                // Unloads at once, unlike Finish; the next Update drops the voice from the list.
                Raylib.StopSound(Alias);
                Release();
            }
        }

        public void Finish()
        {
            // Leaves the alias loaded so the tail can sound; Update releases it when the device
            // stops playing it.
            Done = true;
            Loop = false;
        }

        public void Release()
        {
            if (Released)
            {
                return;
            }

            // Stop, Update and Dispose can each get here, so the flag makes sure the alias is
            // unloaded once. Dropping the clip then lets its upload be swept.
            Released = true;
            Raylib.UnloadSoundAlias(Alias);
            Clip = null;
        }
    }
}
