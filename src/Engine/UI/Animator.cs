using Engine.Core;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// Named states bound to tween clips, and triggers that enter them. Entering a state stops the clip
/// playing before (its end event then never fires). Disabled, the animator holds its clip where it is
/// and ignores triggers; enabled again, the clip goes on.
/// The animator owns its clips' completion callbacks.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _triggers = new(StringComparer.Ordinal);
    private Tween _clip;
    private int _version;

    /// <summary>The state entered last (null before the first).</summary>
    public string? CurrentState { get; private set; }

    /// <summary>The state played when the animator first starts, if any.</summary>
    public string? DefaultState { get; set; }

    /// <summary>A clip is running (false once it ended, while disabled, or before any state).</summary>
    public bool IsPlaying => _clip.IsPlaying;

    /// <summary>How far the current clip is, 0 to 1.</summary>
    public float NormalizedTime => _clip.IsAlive && _clip.TotalDuration > 0f && float.IsFinite(_clip.TotalDuration)
        ? Math.Clamp(_clip.Elapsed / _clip.TotalDuration, 0f, 1f)
        : CurrentState != null && !_clip.IsAlive ? 1f : 0f;

    /// <summary>Raised with the state's name when a clip ends by itself.</summary>
    public UiEvent<string> OnClipEnd { get; } = new();

    public AnimatorState AddState(string name, Func<Tween> clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        var state = new AnimatorState(name, clip);
        _states[name] = state;
        return state;
    }

    /// <summary>A trigger that enters a state.</summary>
    public void AddTrigger(string trigger, string state)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        ArgumentException.ThrowIfNullOrEmpty(state);
        _triggers[trigger] = state;
    }

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    public bool HasTrigger(string trigger) => _triggers.ContainsKey(trigger);

    /// <summary>Enters the trigger's state; ignored while disabled; an unknown trigger is logged.</summary>
    public void SetTrigger(string trigger)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (!_triggers.TryGetValue(trigger, out var state))
        {
            Log.Warning($"Animator on '{Name}' has no trigger '{trigger}'", GameObject);
            return;
        }

        Play(state);
    }

    /// <summary>Enters a state now, from its start; ignored while disabled; an unknown state is logged.</summary>
    public void Play(string state)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (!_states.TryGetValue(state, out var s))
        {
            Log.Warning($"Animator on '{Name}' has no state '{state}'", GameObject);
            return;
        }

        StopClip();
        var version = ++_version;
        CurrentState = s.Name;
        _clip = s.Clip();
        if (!_clip.IsAlive)
        {
            Ended(s, version);
            return;
        }

        // A clip without a target dies with the animator; one with a target keeps it (its setters read it).
        if (_clip.Target == null)
        {
            _clip.WithTarget(this);
        }

        _clip.WhenDone(() => Ended(s, version)).Play();
    }

    /// <summary>Stops the clip where it is, without its end event.</summary>
    public void StopClip()
    {
        _version++;
        if (_clip.IsAlive)
        {
            var clip = _clip;
            _clip = default;
            clip.WhenDone(null);
            clip.Stop();
        }
    }

    protected internal override void Start()
    {
        if (DefaultState != null && CurrentState == null)
        {
            Play(DefaultState);
        }
    }

    protected internal override void OnEnable() => _clip.Play();

    protected internal override void OnDisable() => _clip.Pause();

    protected internal override void OnDestroy() => StopClip();

    private void Ended(AnimatorState state, int version)
    {
        if (version != _version)
        {
            return;
        }

        state.OnEnd.Invoke();
        OnClipEnd.Invoke(state.Name);
    }
}
