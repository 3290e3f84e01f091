using System.Numerics;

using Engine.Core;

namespace Engine.Input;

/// <summary>The running engine's input, for components: the pointer in world units, keys, typed text, the back key.</summary>
public static class UserInput
{
    private static InputSystem System => InputSystem.Current;

    /// <summary>The pointer (the mouse, the first touch) in world units.</summary>
    public static Vector2 PointerPosition => System.Pointer.Position;

    public static bool HasPointer => System.HasPointer;

    public static bool PointerHeld => System.Pointer.IsPointerHeld;

    public static bool PointerWentDown => System.PointerWentDown;

    public static bool PointerWentUp => System.PointerWentUp;

    /// <summary>True in the frame the device back key (Escape) was pressed.</summary>
    public static bool BackPressed => System.BackPressed;

    public static string TypedText => System.TypedText;

    public static bool GetKeyDown(Key key) => System.GetKeyDown(key);

    public static bool GetKey(Key key) => System.GetKey(key);

    /// <summary>The pointer in a transform's local space.</summary>
    public static Vector2 PointerIn(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.InverseTransformPoint(PointerPosition);
    }
}
