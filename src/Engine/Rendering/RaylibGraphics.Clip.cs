using System.Numerics;

using Engine.Core;

using Raylib_cs;

using Color = Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.Rendering;

// Clipping: a stack of scissor rectangles in target pixels.
internal sealed unsafe partial class RaylibGraphics
{
    private readonly List<PixelRect> _clips = new();

    public void PushClip(Rect rect, in Matrix3x2 transform)
    {
        var box = DrawList.WorldBounds(rect, transform * _toPixels);
        var x0 = (int)MathF.Floor(box.XMin);
        var y0 = (int)MathF.Floor(box.YMin);
        var x1 = (int)MathF.Ceiling(box.XMax);
        var y1 = (int)MathF.Ceiling(box.YMax);
        if (_clips.Count > 0)
        {
            var top = _clips[^1];
            x0 = Math.Max(x0, top.X);
            y0 = Math.Max(y0, top.Y);
            x1 = Math.Min(x1, top.X + top.Width);
            y1 = Math.Min(y1, top.Y + top.Height);
        }

        _clips.Add(new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
        ApplyClip();
    }

    public void PopClip()
    {
        if (_clips.Count == 0)
        {
            throw new InvalidOperationException("PopClip without PushClip.");
        }

        _clips.RemoveAt(_clips.Count - 1);
        ApplyClip();
    }

    private void ApplyClip()
    {
        Flushing();
        if (_clips.Count == 0)
        {
            Raylib.EndScissorMode();
            return;
        }

        var r = _clips[^1];
        Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
    }

    private readonly record struct PixelRect(int X, int Y, int Width, int Height);
}
