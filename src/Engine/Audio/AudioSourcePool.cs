using System.Globalization;

using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Audio sources on child objects of one owner, for sounds that may overlap: a free source is reused,
/// and a new one is added when every source is busy. The pool never shrinks; its sources end with the
/// owner's object.
/// </summary>
public sealed class AudioSourcePool
{
    private readonly Transform _owner;
    private readonly string _childName;
    private readonly List<AudioSource> _sources = new();

    public AudioSourcePool(Transform owner, string childName = "AudioSource")
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(childName);
        _owner = owner;
        _childName = childName;
    }

    /// <summary>In the order they were added.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>Adds a source on a new child object.</summary>
    public AudioSource Add()
    {
        var name = string.Create(CultureInfo.InvariantCulture, $"{_childName} {_sources.Count}");
        var source = new GameObject(name, _owner).AddComponent<AudioSource>();
        _sources.Add(source);
        return source;
    }

    /// <summary>The first source in order that is not playing; a new one when all are.</summary>
    public AudioSource GetAvailable()
    {
        _sources.RemoveAll(static s => s.IsDestroyed);
        foreach (var s in _sources)
        {
            if (!s.IsPlaying)
            {
                return s;
            }
        }

        return Add();
    }

    /// <summary>Plays a clip once on a free source and returns that source.</summary>
    public AudioSource PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        var source = GetAvailable();
        source.PlayOneShot(clip, volumeScale);
        return source;
    }
}
