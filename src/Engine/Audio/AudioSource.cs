using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays clips on its object: its own <see cref="Clip"/> (with <see cref="Play"/>, which restarts it) and
/// any number of overlapping one-shots. Stop and pause act on everything the source plays; disabling
/// the source or its object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.01f;
    public const float MaxPitch = 3f;

    private readonly List<AudioVoice> _voices = new();
    private AudioVoice? _main;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;

    public AudioClip? Clip { get; set; }

    /// <summary>0 to 1; changes reach sounds already playing.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            RefreshVoices();
        }
    }

    /// <summary>Playback speed (and so pitch) of everything the source plays, <see cref="MinPitch"/> to <see cref="MaxPitch"/>.</summary>
    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
            RefreshVoices();
        }
    }

    /// <summary>The source's clip starts over when it ends; one-shots never loop.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_main != null)
            {
                _main.Loop = value;
                RefreshVoices();
            }
        }
    }

    /// <summary>Silences the source; its sounds go on playing (and keep their time).</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            RefreshVoices();
        }
    }

    /// <summary>True while the clip or a one-shot is sounding; false when stopped, ended or paused.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var v in _voices)
            {
                if (!v.Paused)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Seconds into the source's clip; 0 when it is not playing.</summary>
    public float Time => _main?.Position ?? 0f;

    /// <summary>Plays <see cref="Clip"/> from the start (again, when it is playing); one-shots go on.</summary>
    public void Play()
    {
        if (Clip == null || !CanPlay())
        {
            return;
        }

        if (_main != null)
        {
            Audio.Stop(_main);
            _voices.Remove(_main);
        }

        _main = Audio.Start(this, Clip, 1f, _loop, oneShot: false);
        _voices.Add(_main);
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null)
        {
            Log.Warning("PlayOneShot was called with no clip.", GameObject);
            return;
        }

        if (!CanPlay())
        {
            return;
        }

        var scale = float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale);
        _voices.Add(Audio.Start(this, clip, scale, loop: false, oneShot: true));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        if (_voices.Count == 0)
        {
            return;
        }

        var audio = Audio;
        foreach (var v in _voices)
        {
            audio.Stop(v);
        }

        _voices.Clear();
        _main = null;
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned(Component template)
    {
        // The copied lists point at the template's sounds; a copy starts silent.
        _voices.Clear();
        _main = null;
    }

    internal void VoiceEnded(AudioVoice voice)
    {
        _voices.Remove(voice);
        if (_main == voice)
        {
            _main = null;
        }
    }

    private AudioSystem Audio => AudioSystem.For(GameObject.Runtime);

    private bool CanPlay()
    {
        if (IsActiveAndEnabled)
        {
            return true;
        }

        Log.Warning("Can not play a disabled audio source.", IsDestroyed ? null : GameObject);
        return false;
    }

    private void SetPaused(bool paused)
    {
        foreach (var v in _voices)
        {
            Audio.SetPaused(v, paused);
        }
    }

    private void RefreshVoices()
    {
        foreach (var v in _voices)
        {
            Audio.Refresh(v);
        }
    }
}
