using System.Numerics;

using Engine.Rendering;

using Raylib_cs;

namespace Engine.Platform.Ads;

/// <summary>Where the left mouse button went down this frame in the window, in world units, or null.</summary>
internal static class WindowPointer
{
    public static Vector2? PressedThisFrame()
    {
        if (!Raylib.IsWindowReady() || !Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            return null;
        }

        var viewport = SceneRenderer.Current.Viewport;
        var screen = Raylib.GetMousePosition();
        return viewport.IsOnCanvas(screen) ? viewport.ScreenToWorld(screen) : null;
    }
}
