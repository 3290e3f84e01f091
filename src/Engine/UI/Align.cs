/*
 * Gives nine anchor points of a box as fractions with y pointing up, the form in which
 * GridLayoutGroup multiplies leftover space by its ChildAlignment.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Named alignments: x 0 left, 0.5 centre, 1 right; y 0 bottom, 0.5 middle, 1 top.</summary>
public static class Align
{
    /// <summary>
    /// Y is 1 at the top, so 1 - Y leaves no gap above.
    /// </summary>
    public static Vector2 UpperLeft => new(0f, 1f);
    public static Vector2 UpperCenter => new(0.5f, 1f);
    public static Vector2 UpperRight => new(1f, 1f);
    public static Vector2 MiddleLeft => new(0f, 0.5f);
    public static Vector2 Center => new(0.5f, 0.5f);
    public static Vector2 MiddleRight => new(1f, 0.5f);
    public static Vector2 LowerLeft => new(0f, 0f);
    public static Vector2 LowerCenter => new(0.5f, 0f);
    public static Vector2 LowerRight => new(1f, 0f);
}
