using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

using Engine.Core;

using Raylib_cs;

using RlColor = Raylib_cs.Color;

namespace Engine.Rendering;

// Masks: a rounded panel, ring or disc drawn upright costs the software renderer hundreds of
// vertices a frame. The second time one is drawn at the same size and pixel phase, it is drawn once
// more, in white, into an atlas, and from then on it is one quad of that atlas tinted with its colour.
internal sealed unsafe partial class RaylibGraphics
{
    private const int MaskAtlasSize = 1024;
    private const int MaskPadding = 2; // beyond the fringe, so that neighbours never bleed in
    private const float MaskQuantum = 64f; // key positions and sizes to 1/64 pixel
    private const int MaskAtlasRefillFrames = 30; // masks unused this long make way when the atlas is full
    private const int MaskPixelsPerVertex = 200; // a big, gently rounded panel is cheaper drawn in code than held

    private readonly Dictionary<MaskKey, MaskSlot> _masks = new();
    private readonly HashSet<MaskKey> _masksSeenOnce = new();
    private RenderTexture2D _maskAtlas;
    private bool _hasMaskAtlas;
    private int _shelfX;
    private int _shelfY;
    private int _shelfHeight;
    private long _maskAtlasRefilledAt = -MaskAtlasRefillFrames;
    private bool _drawingMask;
    private readonly Stack<RenderTexture2D> _targets = new(); // textures being drawn: while any is, the target is not the frame's

    private enum MaskKind : byte
    {
        RoundedRect,
        RoundedFrame,
        Disc,
        Ring,
    }

    /// <summary>Masks in the atlas now (the benchmark and tests read it).</summary>
    internal int MaskCount => _masks.Count;

    /// <summary>
    /// Draws a rounded rectangle (filled, or its outline <paramref name="thickness"/> wide) as an atlas
    /// quad when <paramref name="m"/> keeps it upright and unstretched; false: draw it in code.
    /// </summary>
    private bool TryMaskRoundedRect(Rect rect, float radius, float thickness, in Matrix3x2 m, RlColor c)
    {
        if (!Upright(m, out var scale))
        {
            return false;
        }

        var a = Vector2.Transform(new Vector2(rect.XMin, rect.YMin), m);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), m);
        var box = new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        var kind = thickness > 0f ? MaskKind.RoundedFrame : MaskKind.RoundedRect;
        var points = 4 * (Segments(radius * scale) + 1);
        return TryMask(kind, box, radius * scale, thickness * scale, (thickness > 0f ? 12 : 8) * points, c);
    }

    /// <summary>A disc, or a ring <paramref name="thickness"/> wide, as <see cref="TryMaskRoundedRect"/> does it.</summary>
    private bool TryMaskCircle(Vector2 center, float radius, float thickness, in Matrix3x2 m, RlColor c)
    {
        if (!Upright(m, out var scale))
        {
            return false;
        }

        var p = Vector2.Transform(center, m);
        var r = radius * scale;
        var box = new Rect(p.X - r, p.Y - r, 2f * r, 2f * r);
        var points = 4 * Segments(r);
        return TryMask(thickness > 0f ? MaskKind.Ring : MaskKind.Disc, box, r, thickness * scale, (thickness > 0f ? 12 : 8) * points, c);
    }

    private static bool Upright(in Matrix3x2 m, out float scale)
    {
        scale = MathF.Abs(m.M11);
        return MathF.Abs(m.M12) < 1e-5f && MathF.Abs(m.M21) < 1e-5f && scale > 1e-3f && MathF.Abs(MathF.Abs(m.M22) - scale) < 1e-4f * scale;
    }

    /// <param name="box">The shape's bounds in target pixels (a circle's: its square).</param>
    /// <param name="vertices">What drawing it in code would cost.</param>
    private bool TryMask(MaskKind kind, Rect box, float radius, float thickness, int vertices, RlColor c)
    {
        if (_drawingMask || _targets.Count > 0 || !_inCanvas || _frame - _maskAtlasRefilledAt < MaskAtlasRefillFrames)
        {
            return false;
        }

        var margin = MaskPadding + (int)MathF.Ceiling(thickness / 2f);
        var x0 = (int)MathF.Floor(box.XMin) - margin;
        var y0 = (int)MathF.Floor(box.YMin) - margin;
        var width = (int)MathF.Ceiling(box.XMax) + margin - x0;
        var height = (int)MathF.Ceiling(box.YMax) + margin - y0;
        if (width + 1 > MaskAtlasSize || height + 1 > MaskAtlasSize / 2 || width * height > MaskPixelsPerVertex * vertices)
        {
            return false;
        }

        var key = new MaskKey(kind, Q(box.XMin - x0), Q(box.YMin - y0), Q(box.Width), Q(box.Height), Q(radius), Q(thickness));
        ref var held = ref CollectionsMarshal.GetValueRefOrNullRef(_masks, key);
        MaskSlot slot;
        if (!Unsafe.IsNullRef(ref held))
        {
            held = held with { LastUsedFrame = _frame };
            slot = held;
        }
        else
        {
            // Only what is drawn the same way twice is kept: a panel scaling in changes every frame.
            if (_masksSeenOnce.Add(key))
            {
                if (_masksSeenOnce.Count > 4096)
                {
                    _masksSeenOnce.Clear();
                }

                return false;
            }

            _masksSeenOnce.Remove(key);
            if (!Place(width, height, out slot))
            {
                return false;
            }

            DrawMask(kind, slot, new Rect(box.XMin - x0 + slot.X, box.YMin - y0 + slot.Y, box.Width, box.Height), radius, thickness);
            _masks[key] = slot with { LastUsedFrame = _frame };
        }

        // The atlas holds its rows bottom-up.
        const float k = 1f / MaskAtlasSize;
        var tl = new Vector2(x0, y0);
        var br = new Vector2(x0 + width, y0 + height);
        var u0 = slot.X * k;
        var v0 = 1f - (slot.Y * k);
        var u1 = (slot.X + width) * k;
        var v1 = 1f - ((slot.Y + height) * k);
        if (!_clips.Cut(ref tl, ref br, ref u0, ref v0, ref u1, ref v1))
        {
            return true;
        }

        SingleQuad(_maskAtlas.Texture.Id, c, tl, new Vector2(tl.X, br.Y), br, new Vector2(br.X, tl.Y), u0, v0, u1, v1);
        return true;
    }

    private static int Q(float pixels) => (int)MathF.Round(pixels * MaskQuantum);

    /// <summary>A free place in the atlas, shelf by shelf; a full atlas is emptied and filled again.</summary>
    private bool Place(int width, int height, out MaskSlot slot)
    {
        if (!_hasMaskAtlas)
        {
            _maskAtlas = ColourTarget(MaskAtlasSize, MaskAtlasSize, PixelFormat.UncompressedGrayAlpha); // white only
            Raylib.SetTextureFilter(_maskAtlas.Texture, TextureFilter.Point); // drawn texel for pixel
            _hasMaskAtlas = true;
        }

        if (_shelfX + width + 1 > MaskAtlasSize)
        {
            _shelfY += _shelfHeight + 1;
            _shelfX = 0;
            _shelfHeight = 0;
        }

        if (_shelfY + height + 1 > MaskAtlasSize)
        {
            // Full. When some masks have gone out of use (another screen), it is emptied and filled again
            // with what is drawn now; what is still in the batch was drawn from the old masks and is
            // drawn before any is replaced. Otherwise the newcomer is drawn in code.
            slot = default;
            foreach (var held in _masks.Values)
            {
                if (_frame - held.LastUsedFrame > MaskAtlasRefillFrames)
                {
                    _masks.Clear();
                    _shelfX = _shelfY = _shelfHeight = 0;
                    _maskAtlasRefilledAt = _frame;
                    break;
                }
            }

            return false;
        }

        slot = new MaskSlot(_shelfX, _shelfY, _frame);
        _shelfX += width + 1;
        _shelfHeight = Math.Max(_shelfHeight, height);
        return true;
    }

    /// <summary>Draws a shape in white into its atlas place (<paramref name="box"/> in atlas pixels), then goes back to the frame.</summary>
    private void DrawMask(MaskKind kind, MaskSlot slot, Rect box, float radius, float thickness)
    {
        var saved = (_toPixels, _pixelsPerUnit, Alpha);
        var clipped = _clips.ScissorOn;
        Flushing();
        if (clipped)
        {
            Raylib.EndScissorMode();
        }

        Raylib.BeginTextureMode(_maskAtlas);
        var margin = MaskPadding + (int)MathF.Ceiling(thickness / 2f);
        Raylib.BeginScissorMode(slot.X, slot.Y, (int)MathF.Ceiling(box.XMax) + margin - slot.X, (int)MathF.Ceiling(box.YMax) + margin - slot.Y);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        _toPixels = Matrix3x2.Identity;
        _pixelsPerUnit = 1f;
        Alpha = 1f;
        _drawingMask = true;
        try
        {
            var white = Core.Color.White;
            var m = Matrix3x2.Identity;
            switch (kind)
            {
                case MaskKind.RoundedRect:
                    FillRoundedRect(box, radius, white, m);
                    break;
                case MaskKind.RoundedFrame:
                    StrokeRoundedRect(box, radius, thickness, white, m);
                    break;
                case MaskKind.Disc:
                    FillCircle(box.Center, radius, white, m);
                    break;
                default:
                    StrokeCircle(box.Center, radius, thickness, white, m);
                    break;
            }
        }
        finally
        {
            _drawingMask = false;
            Flushing();
            Raylib.EndScissorMode();
            Raylib.EndTextureMode();
            (_toPixels, _pixelsPerUnit, Alpha) = saved;
            Raylib.BeginTextureMode(_canvas);
            if (clipped)
            {
                _clips.Apply();
            }
        }
    }

    private void ReleaseMasks()
    {
        if (_hasMaskAtlas)
        {
            Raylib.UnloadRenderTexture(_maskAtlas);
            _hasMaskAtlas = false;
        }

        _masks.Clear();
        _masksSeenOnce.Clear();
        _shelfX = _shelfY = _shelfHeight = 0;
    }

    private readonly record struct MaskKey(MaskKind Kind, int PhaseX, int PhaseY, int Width, int Height, int Radius, int Thickness);

    private readonly record struct MaskSlot(int X, int Y, long LastUsedFrame);
}
