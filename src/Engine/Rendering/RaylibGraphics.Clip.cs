using System.Numerics;

using Engine.Core;

using Raylib_cs;

namespace Engine.Rendering;

// Clipping: see PixelClips; the scissor is raylib's.
internal sealed unsafe partial class RaylibGraphics
{
    public void PushClip(Rect rect, in Matrix3x2 transform)
    {
        var box = DrawList.WorldBounds(rect, transform * _toPixels);
        _clips.Push((int)MathF.Floor(box.XMin), (int)MathF.Floor(box.YMin), (int)MathF.Ceiling(box.XMax), (int)MathF.Ceiling(box.YMax));
    }

    public void PopClip() => _clips.Pop();

    private void SetScissor(PixelRect? rect)
    {
        Flushing();
        if (rect is { } r)
        {
            Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    /// <summary>What is drawn next cannot be cut on the CPU (the mask atlas keeps its own scissor).</summary>
    private void Scissored()
    {
        if (!_drawingMask)
        {
            _clips.Scissored();
        }
    }
}
