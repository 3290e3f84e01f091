using Engine.Core;

namespace Engine.Rendering;

// Damage: the part of the canvas a frame must draw again, from what each graphic drew on the frame
// shown and draws now. The rest of the canvas keeps the pixels of the frame shown.
public sealed partial class SceneRenderer
{
    /// <summary>Past this share of the canvas a frame is drawn whole: cutting everything to its clip would cost more than it saves.</summary>
    internal const float WholeFrameShare = 0.6f;

    /// <summary>Pixels added around what a graphic says it draws: anti-aliased edges and rounding.</summary>
    private const int DamageMargin = 2;

    private static readonly PixelBox WholeCanvas = new(int.MinValue, int.MinValue, int.MaxValue, int.MaxValue);

    private readonly Dictionary<Graphic, int> _shownIndex = new(ReferenceEqualityComparer.Instance);
    private List<Mark> _marks = new();
    private List<Mark> _shownMarks = new();
    private bool[] _matched = [];
    private bool _marking;
    private FrameState _state;
    private FrameState _shownState;
    private bool _hasShown;

    /// <summary>
    /// The canvas pixels the next frame must draw again to show what <see cref="Signature"/> just signed,
    /// when the canvas holds the frame last shown (<see cref="Shown"/>); null: all of it. A graphic
    /// that drew differently, moved in the drawing order, came or went damages where it drew and
    /// where it draws; one that cannot say where it draws damages the whole canvas.
    /// </summary>
    internal PixelRegion? Damage()
    {
        if (!_hasShown || _state != _shownState || !PostEffect.Bypassed)
        {
            return null;
        }

        _shownIndex.Clear();
        for (var j = 0; j < _shownMarks.Count; j++)
        {
            _shownIndex[_shownMarks[j].Graphic] = j;
        }

        if (_matched.Length < _shownMarks.Count)
        {
            _matched = new bool[_shownMarks.Count * 2];
        }

        Array.Clear(_matched, 0, _shownMarks.Count);
        var damage = PixelBox.Empty;
        var lastKept = -1; // what did not change must keep its order: the shown index of the last one
        foreach (var mark in _marks)
        {
            if (!_shownIndex.TryGetValue(mark.Graphic, out var j))
            {
                damage = damage.Union(mark.Box);
                continue;
            }

            _matched[j] = true;
            var shown = _shownMarks[j];
            if (shown.Value != mark.Value || shown.Box != mark.Box || j < lastKept)
            {
                damage = damage.Union(mark.Box).Union(shown.Box);
            }
            else
            {
                lastKept = j;
            }
        }

        for (var j = 0; j < _shownMarks.Count; j++)
        {
            if (!_matched[j])
            {
                damage = damage.Union(_shownMarks[j].Box);
            }
        }

        int w = Viewport.PixelWidth, h = Viewport.PixelHeight;
        var x0 = Math.Clamp(damage.X0, 0, w);
        var y0 = Math.Clamp(damage.Y0, 0, h);
        var x1 = Math.Clamp(damage.X1, 0, w);
        var y1 = Math.Clamp(damage.Y1, 0, h);
        if (x1 <= x0 || y1 <= y0)
        {
            return new PixelRegion(0, 0, 0, 0);
        }

        if ((float)(x1 - x0) * (y1 - y0) > WholeFrameShare * w * h)
        {
            return null;
        }

        return new PixelRegion(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The frame last signed is the one on the screen now: later damage is measured from it.</summary>
    internal void Shown()
    {
        (_shownMarks, _marks) = (_marks, _shownMarks);
        _shownState = _state;
        _hasShown = true;
    }

    /// <summary>Where an entry can put pixels, in canvas pixels.</summary>
    private PixelBox PixelsOf(in DrawEntry e)
    {
        if (e.Graphic.DrawnBounds is not { } local)
        {
            return WholeCanvas;
        }

        if (local.Width <= 0f || local.Height <= 0f)
        {
            return PixelBox.Empty;
        }

        var box = DrawList.WorldBounds(local, e.Graphic.Transform.LocalToWorld * Viewport.WorldToCanvasPixels);
        if (!float.IsFinite(box.XMin) || !float.IsFinite(box.YMin) || !float.IsFinite(box.XMax) || !float.IsFinite(box.YMax))
        {
            return WholeCanvas;
        }

        // Kept to a little beyond the canvas, so that the pixel numbers stay small.
        const float reach = 1 << 20;
        return new PixelBox(
            (int)MathF.Floor(Math.Clamp(box.XMin, -reach, reach)) - DamageMargin,
            (int)MathF.Floor(Math.Clamp(box.YMin, -reach, reach)) - DamageMargin,
            (int)MathF.Ceiling(Math.Clamp(box.XMax, -reach, reach)) + DamageMargin,
            (int)MathF.Ceiling(Math.Clamp(box.YMax, -reach, reach)) + DamageMargin);
    }

    /// <summary>What one graphic drew on a frame and where.</summary>
    private readonly record struct Mark(Graphic Graphic, ulong Value, PixelBox Box);

    /// <summary>What beyond the graphics a frame depends on: a change draws the frame whole.</summary>
    private readonly record struct FrameState(int Width, int Height, float Scale, Color Clear, Color Bars, int PostVersion, bool Bypassed);

    /// <summary>Pixels [X0, X1) x [Y0, Y1); empty when X1 &lt;= X0 or Y1 &lt;= Y0.</summary>
    private readonly record struct PixelBox(int X0, int Y0, int X1, int Y1)
    {
        public static readonly PixelBox Empty = new(0, 0, 0, 0);

        public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

        public PixelBox Union(PixelBox other) =>
            IsEmpty ? other : other.IsEmpty ? this : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));
    }
}
