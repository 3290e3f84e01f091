/*
 * Forwards each call, arguments unchanged, to whichever runner TweenRunner.Current returns at that
 * moment, so components need no reference to one. It keeps no state of its own: making tweens and
 * finding or stopping them by id or target all happen in the runner. The Animate overloads differ
 * only in the value type that the getter reads and the setter writes.
 */
using System.Numerics;

using Engine.Core;

namespace Engine.Tweening;

/// <summary>Tweens on the running engine, for components: the same calls as <see cref="TweenRunner"/>.</summary>
public static class Tweens
{
    /// <summary>
    /// Read again on each call instead of being stored, so no call here holds on to a runner that
    /// Current has since replaced.
    /// </summary>
    private static TweenRunner Runner => TweenRunner.Current;

    public static Tween Animate(Func<float> getter, Action<float> setter, float to, float duration) =>
        Runner.Animate(getter, setter, to, duration);

    public static Tween Animate(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration) =>
        Runner.Animate(getter, setter, to, duration);

    public static Tween Animate(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Runner.Animate(getter, setter, to, duration);

    public static Tween Animate(Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Runner.Animate(getter, setter, to, duration);

    public static Tween NewSequence() => Runner.NewSequence();

    public static Tween CallLater(float seconds, Action callback, bool ignoreTimeScale = false) =>
        Runner.CallLater(seconds, callback, ignoreTimeScale);

    /// <summary>
    /// The default is passed on explicitly, so the one declared here decides for callers who leave
    /// finish out.
    /// </summary>
    public static int StopWithId(object id, bool finish = false) => Runner.StopWithId(id, finish);

    public static int StopForTarget(object target, bool finish = false) => Runner.StopForTarget(target, finish);

    public static int DropForTarget(object target) => Runner.DropForTarget(target);

    public static int StopAll(bool finish = false) => Runner.StopAll(finish);

    public static bool AnyWithId(object id, bool playingOnly = false) => Runner.AnyWithId(id, playingOnly);

    public static bool AnyForTarget(object target, bool playingOnly = false) => Runner.AnyForTarget(target, playingOnly);
}
