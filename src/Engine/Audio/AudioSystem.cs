using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The engine's audio service, a frame system the hosts install: the master volume, the voices of every
/// source and the backend they play on. It starts on the silent backend; the window host calls
/// <see cref="OpenDeviceInBackground"/> as it starts and <see cref="Shutdown"/> before closing it. Without a device, and always in
/// the headless host, the silent backend takes every call and one warning is logged. Play state runs on
/// the engine's unscaled clock, so is-playing behaves the same with and without sound.
/// </summary>
public sealed class AudioSystem : IFrameSystem, IDisposable
{
    private readonly EngineRuntime _runtime;
    private readonly List<AudioVoice> _voices = new();
    private readonly List<AudioVoice> _ended = new();

    // One-shots that played out, for the next sounds: a table plays one or more per card.
    private const int MaxSpareVoices = 16;
    private readonly Stack<AudioVoice> _spare = new();
    private IAudioBackend _backend = new SilentAudioBackend();
    private string _silentReason;
    private bool _warned;
    private float _masterVolume = 1f;

    internal AudioSystem(EngineRuntime runtime)
    {
        _runtime = runtime;
        _silentReason = runtime.Options.Headless ? "headless host, no audio device" : "the audio device is not open";
    }

    /// <summary>The running engine's audio.</summary>
    public static AudioSystem Current => For(EngineRuntime.Require());

    public FramePhase Phase => FramePhase.AfterLateUpdate;

    // After the layout systems of the same phase; nothing depends on the order.
    public int Order => 100;

    /// <summary>True while sound reaches a device.</summary>
    public bool IsDeviceReady => !_backend.IsSilent;

    /// <summary>0 to 1, applied on top of every source's volume.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            foreach (var v in _voices)
            {
                Refresh(v);
            }
        }
    }

    /// <summary>Sounds playing or paused, over all sources.</summary>
    public int ActiveVoiceCount => _voices.Count;

    internal IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>
    /// Opens Raylib's audio device; true when sound will be heard. Safe without a device (false, one
    /// warning, sounds stay silent), in the headless host (false, never touches the device) and when
    /// called again (true while open). Sounds already playing are stopped.
    /// </summary>
    public bool InitDevice()
    {
        if (!_backend.IsSilent)
        {
            return true;
        }

        if (_runtime.Options.Headless)
        {
            return false;
        }

        OpenedOffMainThread = false;
        var device = RaylibAudioBackend.TryOpen(out var reason);
        if (device == null)
        {
            _silentReason = reason;
            WarnSilentOnce();
            return false;
        }

        StopAll();
        _backend = device;
        return true;
    }

    /// <summary>
    /// Opens the device on another thread (opening can take a good part of a second), so the first
    /// frames never wait for it; the frame after it opened takes it up, and the looping sounds that
    /// started silent meanwhile (music) start again on it. Sounds started before stay silent.
    /// </summary>
    public void OpenDeviceInBackground()
    {
        if (!_backend.IsSilent || _opening != null || _runtime.Options.Headless)
        {
            return;
        }

        OpenedOffMainThread = true;
        _opening = Task.Run(static () =>
        {
            var device = RaylibAudioBackend.TryOpen(out var reason);
            return (device, reason);
        });
    }

    private Task<(RaylibAudioBackend? Device, string Reason)>? _opening;

    /// <summary>True when the device was last asked open on another thread, not on the main one (the window's stats say it).</summary>
    public bool OpenedOffMainThread { get; private set; }

    /// <summary>Takes up a device opened in the background, once it is there.</summary>
    private void AdoptOpenedDevice(bool wait)
    {
        if (_opening is not { } opening || (!wait && !opening.IsCompleted))
        {
            return;
        }

        _opening = null;
        var (device, reason) = opening.GetAwaiter().GetResult();
        if (device == null)
        {
            _silentReason = reason;
            WarnSilentOnce();
            return;
        }

        _backend = device;
        foreach (var v in _voices)
        {
            if (v.Loop)
            {
                v.Device.Stop();
                v.Device = _backend.Start(v.Clip, v.OutputVolume, v.Source.Pitch, loop: true);
                if (v.Paused)
                {
                    v.Device.Pause();
                }
            }
        }
    }

    /// <summary>
    /// A clip made in code, made off the scene's build: one a frame from the next frame on (each costs a few
    /// milliseconds, so no frame grows long), in both hosts, so what a run makes once is made as a scene
    /// starts, not in the middle of a later match. A clip played before its turn is made as it plays.
    /// </summary>
    public AudioClip MakeLater(Func<AudioClip> make)
    {
        var clip = AudioClip.Later(make);
        _toMake.Enqueue(clip);
        return clip;
    }

    private readonly Queue<AudioClip> _toMake = new();

    private void MakeOnePending()
    {
        while (_toMake.TryDequeue(out var clip))
        {
            if (!clip.IsMade)
            {
                clip.MakeNow();
                return;
            }
        }
    }

    /// <summary>The audio of a runtime; a silent one is made on first use when no host installed one.</summary>
    public static AudioSystem For(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.GetOrAddSystem(static r => new AudioSystem(r));
    }

    internal static AudioSystem Install(EngineRuntime runtime) => For(runtime);

    /// <summary>Closes the device with the runtime.</summary>
    public void Dispose() => Shutdown();

    /// <summary>Stops every sound, frees the uploaded clips and closes the device. Safe to call at any time and twice.</summary>
    public void Shutdown()
    {
        AdoptOpenedDevice(wait: true); // a device still opening is closed with the rest
        StopAll();
        if (_backend.IsSilent)
        {
            return;
        }

        _backend.Dispose();
        _backend = new SilentAudioBackend();
        _silentReason = "the audio device is closed";
    }

    public void Tick(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        AdoptOpenedDevice(wait: false);
        MakeOnePending();
        var dt = runtime.Time.UnscaledDeltaTime;
        var frame = runtime.Time.FrameCount;
        foreach (var v in _voices)
        {
            if (v.Paused || v.StartFrame == frame)
            {
                continue;
            }

            var length = v.Clip.Length;
            v.Position += dt * v.Source.Pitch;
            if (v.Position < length)
            {
                continue;
            }

            if (v.Loop && length > 0f)
            {
                v.Position %= length;
            }
            else
            {
                _ended.Add(v);
            }
        }

        foreach (var v in _ended)
        {
            _voices.Remove(v);
            v.Device.Finish();
            v.Source.VoiceEnded(v);
            if (v.OneShot && _spare.Count < MaxSpareVoices)
            {
                _spare.Push(v); // only the source and this system held it
            }
        }

        _ended.Clear();
        _backend.Update();
    }

    internal AudioVoice Start(AudioSource source, AudioClip clip, float volumeScale, bool loop, bool oneShot)
    {
        if (_backend.IsSilent)
        {
            WarnSilentOnce();
        }

        var frame = _runtime.Time.FrameCount;
        AudioVoice voice;
        if (_spare.TryPop(out var spare))
        {
            spare.Restart(source, clip, volumeScale, loop, oneShot, frame);
            voice = spare;
        }
        else
        {
            voice = new AudioVoice(source, clip, volumeScale, loop, oneShot, frame);
        }

        voice.OutputVolume = VolumeOf(voice);
        voice.Device = _backend.Start(clip, voice.OutputVolume, source.Pitch, loop);
        _voices.Add(voice);
        return voice;
    }

    internal void Stop(AudioVoice voice)
    {
        if (_voices.Remove(voice))
        {
            voice.Device.Stop();
        }
    }

    internal void SetPaused(AudioVoice voice, bool paused)
    {
        if (voice.Paused == paused)
        {
            return;
        }

        voice.Paused = paused;
        if (paused)
        {
            voice.Device.Pause();
        }
        else
        {
            voice.Device.Resume();
        }
    }

    /// <summary>Sends the voice's current volume, pitch and loop flag to the backend.</summary>
    internal void Refresh(AudioVoice voice)
    {
        voice.OutputVolume = VolumeOf(voice);
        voice.Device.SetVolume(voice.OutputVolume);
        voice.Device.SetPitch(voice.Source.Pitch);
        voice.Device.SetLoop(voice.Loop);
    }

    private float VolumeOf(AudioVoice v) =>
        v.Source.Mute ? 0f : Math.Clamp(_masterVolume * v.Source.Volume * v.VolumeScale, 0f, 1f);

    private void StopAll()
    {
        foreach (var v in _voices.ToArray())
        {
            Stop(v);
            v.Source.VoiceEnded(v);
        }
    }

    private void WarnSilentOnce()
    {
        if (_warned)
        {
            return;
        }

        _warned = true;
        _runtime.Logger.Warning($"Audio: {_silentReason}; sounds play silently.");
    }
}
