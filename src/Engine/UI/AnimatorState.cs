using Engine.Tweening;

namespace Engine.UI;

/// <summary>A named animator state: the tween clip it plays and what runs when the clip reaches its end.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, Func<Tween> clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    /// <summary>Makes the clip's tween (or sequence) each time the state is entered.</summary>
    public Func<Tween> Clip { get; }

    /// <summary>Raised when the clip ends by itself (not when another state replaced it).</summary>
    public UiEvent OnEnd { get; } = new();
}
