/*
 * Starts tweens that move, scale or turn a transform and returns their handles for chaining. Each
 * shortcut gets a TweenRunner through Runner, then hands it the transform, a getter, a setter, the
 * end value and the duration. The static lambdas capture nothing: they receive the transform as
 * their object argument and cast it back, so no closure is created per call. Single-axis shortcuts
 * write through the Set...Axis helpers, and the rotations pass their new tween through Angle to
 * choose the way round.
 */
using System.Numerics;

using Engine.Core;

namespace Engine.Tweening;

/// <summary>Ready-made tweens of a transform; each one targets the transform, so it dies with its object.</summary>
public static class TransformTweening
{
    // ----- world position -----

    public static Tween MoveTo(this Transform transform, Vector3 to, float duration) =>
        Runner(transform).AnimateVector3(transform, static o => ((Transform)o).Position, static (o, v) => ((Transform)o).Position = v, to, duration);

    /// <summary>
    /// Only X is animated; Y and Z are read again at each write, so a MoveYTo on the same transform
    /// can run alongside. A MoveTo running at the same time writes all three axes and would compete
    /// for X.
    /// </summary>
    public static Tween MoveXTo(this Transform transform, float to, float duration) =>
        Runner(transform).AnimateFloat(transform, static o => ((Transform)o).Position.X, static (o, v) => SetWorldAxis((Transform)o, 0, v), to, duration);

    public static Tween MoveYTo(this Transform transform, float to, float duration) =>
        Runner(transform).AnimateFloat(transform, static o => ((Transform)o).Position.Y, static (o, v) => SetWorldAxis((Transform)o, 1, v), to, duration);

    /// <summary>
    /// The axis index must match the component the getter reads (0 for X, 1 for Y, 2 for Z), or the
    /// tween would start from one axis and write another.
    /// </summary>
    public static Tween MoveZTo(this Transform transform, float to, float duration) =>
        Runner(transform).AnimateFloat(transform, static o => ((Transform)o).Position.Z, static (o, v) => SetWorldAxis((Transform)o, 2, v), to, duration);

    // ----- local position -----

    public static Tween MoveLocalTo(this Transform transform, Vector3 to, float duration) =>
        Runner(transform).AnimateVector3(transform, static o => ((Transform)o).LocalPosition, static (o, v) => ((Transform)o).LocalPosition = v, to, duration);

    /// <summary>
    /// Getter and setter both use the local position; mixing in the world one would make the object
    /// jump wherever the two differ.
    /// </summary>
    public static Tween MoveLocalXTo(this Transform transform, float to, float duration) =>
        Runner(transform).AnimateFloat(transform, static o => ((Transform)o).LocalPosition.X, static (o, v) => SetLocalAxis((Transform)o, 0, v), to, duration);

    public static Tween MoveLocalYTo(this Transform transform, float to, float duration) =>
        Runner(transform).AnimateFloat(transform, static o => ((Transform)o).LocalPosition.Y, static (o, v) => SetLocalAxis((Transform)o, 1, v), to, duration);

    public static Tween MoveLocalZTo(this Transform transform, float to, float duration) =>
        Runner(transform).AnimateFloat(transform, static o => ((Transform)o).LocalPosition.Z, static (o, v) => SetLocalAxis((Transform)o, 2, v), to, duration);

    // ----- local scale -----

    public static Tween ScaleTo(this Transform transform, Vector3 to, float duration) =>
        Runner(transform).AnimateVector3(transform, static o => ((Transform)o).LocalScale, static (o, v) => ((Transform)o).LocalScale = v, to, duration);

    /// <summary>The same scale on all three axes.</summary>
    public static Tween ScaleTo(this Transform transform, float to, float duration) => transform.ScaleTo(new Vector3(to), duration);

    /// <summary>
    /// Animates one component of the local scale, so a stretch on X leaves whatever Y and Z hold at
    /// that moment.
    /// </summary>
    public static Tween ScaleXTo(this Transform transform, float to, float duration) =>
        Runner(transform).AnimateFloat(transform, static o => ((Transform)o).LocalScale.X, static (o, v) => SetScaleAxis((Transform)o, 0, v), to, duration);

    public static Tween ScaleYTo(this Transform transform, float to, float duration) =>
        Runner(transform).AnimateFloat(transform, static o => ((Transform)o).LocalScale.Y, static (o, v) => SetScaleAxis((Transform)o, 1, v), to, duration);

    public static Tween ScaleZTo(this Transform transform, float to, float duration) =>
        Runner(transform).AnimateFloat(transform, static o => ((Transform)o).LocalScale.Z, static (o, v) => SetScaleAxis((Transform)o, 2, v), to, duration);

    // ----- z rotation, in degrees -----

    /// <summary>
    /// Turns the world z rotation to an angle: by the shorter way round when shortestPath (350° to 10° turns
    /// 20°), else through every degree between the two numbers (350° to 10° turns back 340°).
    /// </summary>
    public static Tween RotateTo(this Transform transform, float degrees, float duration, bool shortestPath = true) =>
        Angle(Runner(transform).AnimateFloat(transform, static o => ((Transform)o).RotationZ, static (o, v) => ((Transform)o).RotationZ = v, degrees, duration), shortestPath);

    /// <summary>As <see cref="RotateTo"/>, for the local z rotation.</summary>
    public static Tween RotateLocalTo(this Transform transform, float degrees, float duration, bool shortestPath = true) =>
        Angle(Runner(transform).AnimateFloat(transform, static o => ((Transform)o).LocalRotationZ, static (o, v) => ((Transform)o).LocalRotationZ = v, degrees, duration), shortestPath);

    /// <summary>
    /// Sets the turning rule on the node behind the handle, since Tween has no public setting for
    /// it. The flag is written for false as well as true, so the caller's choice replaces whatever
    /// the node held.
    /// </summary>
    private static Tween Angle(Tween tween, bool shortestPath)
    {
        // A handle without a live node is returned unchanged.
        if (tween.Live is { } n)
        {
            n.ShortestAngle = shortestPath;
        }

        return tween;
    }

    private static TweenRunner Runner(Transform transform)
    {
        // An extension method can be called on null; checking here names the argument and throws
        // before any tween is started.
        ArgumentNullException.ThrowIfNull(transform);
        return TweenRunner.For(transform.GameObject.Runtime);
    }

    /// <summary>
    /// Reads the whole vector at the moment of the write, not when the tween began, which keeps
    /// changes made to the other two axes meanwhile.
    /// </summary>
    private static void SetWorldAxis(Transform t, int axis, float v) => t.Position = With(t.Position, axis, v);

    private static void SetLocalAxis(Transform t, int axis, float v) => t.LocalPosition = With(t.LocalPosition, axis, v);

    private static void SetScaleAxis(Transform t, int axis, float v) => t.LocalScale = With(t.LocalScale, axis, v);

    /// <summary>
    /// The vector arrives by value, so only this copy changes and the caller must assign the result
    /// back. With (1, 2, 3), axis 1 and value 9 it returns (1, 9, 3).
    /// </summary>
    private static Vector3 With(Vector3 v, int axis, float value)
    {
        v[axis] = value;
        return v;
    }
}
