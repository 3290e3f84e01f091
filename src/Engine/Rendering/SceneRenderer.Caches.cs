using System.Numerics;

using Engine.Core;

namespace Engine.Rendering;

// Draw caches: a subtree at rest is drawn from one picture of its pixels (see DrawCache).
public sealed partial class SceneRenderer
{
    /// <summary>
    /// Pictures painted in one frame at most: a hand that comes to rest all at once spreads its cost
    /// over a few frames, its other cards drawn part by part meanwhile.
    /// </summary>
    internal const int PicturesPerFrame = 4;

    private readonly ShiftedGraphics _shifted = new();
    private readonly HashSet<DrawCache> _pictured = new();
    private FrameSignature? _cacheSignature;

    /// <summary>Pictures painted so far (tests read it).</summary>
    internal long PicturesPainted { get; private set; }

    /// <summary>
    /// Before a frame is drawn: signs each cache's subtree relative to the whole pixel its drawing
    /// starts at, and shows its picture when that matches, or paints a picture when the subtree drew
    /// the same on the last frame too. A subtree that changes, or that a clip cuts, draws itself.
    /// </summary>
    internal void PrepareCaches()
    {
        var list = DrawList;
        var entries = list.Entries;
        var budget = PicturesPerFrame;
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].Graphic is not DrawCache cache || cache.Build != list.Builds || cache.First != i)
            {
                continue;
            }

            cache.ShowsPicture = false;
            if (cache.Count <= 0 || !Region(entries, i, cache.Count, out var region) || !TrySign(entries, i, cache.Count, region, out var signature))
            {
                cache.HasLastSignature = false;
                continue;
            }

            if (cache.Picture is { IsValid: true } && cache.PictureSignature == signature
                && cache.Picture.PixelWidth == region.Width && cache.Picture.PixelHeight == region.Height)
            {
                cache.ShowsPicture = true;
            }
            else if (cache.HasLastSignature && cache.LastSignature == signature && budget > 0)
            {
                budget--;
                cache.ShowsPicture = Paint(cache, entries, i, cache.Count, region, signature);
            }

            cache.LastSignature = signature;
            cache.HasLastSignature = true;
            cache.OriginX = region.X;
            cache.OriginY = region.Y;
        }
    }

    /// <summary>The cache whose picture stands for the entries from <paramref name="index"/> on this frame, or null.</summary>
    private DrawCache? ShowsPicture(in DrawEntry e, int index) =>
        e.Graphic is DrawCache { ShowsPicture: true, Picture.IsValid: true } cache && cache.First == index && cache.Build == _drawList.Builds
            ? cache
            : null;

    private void DrawPicture(IGraphics g, DrawCache cache)
    {
        var picture = cache.Picture!; // shown only with a valid picture
        var s = Viewport.Scale;
        var x = (cache.OriginX - (Viewport.PixelWidth / 2f)) / s;
        var bottom = ((Viewport.PixelHeight / 2f) - (cache.OriginY + picture.PixelHeight)) / s;
        g.DrawTexture(picture, picture.Bounds, new Rect(x, bottom, picture.PixelWidth / s, picture.PixelHeight / s), Color.White, Matrix3x2.Identity);
    }

    /// <summary>
    /// The canvas pixels the subtree draws on, a pixel of fringe around, kept to the canvas; false
    /// when it cannot say (a graphic that does not know where it draws, or one under a clip).
    /// </summary>
    private bool Region(ReadOnlySpan<DrawEntry> entries, int first, int count, out PixelRegion region)
    {
        region = default;
        if (entries[first].Clipped)
        {
            return false;
        }

        var toPixels = Viewport.WorldToCanvasPixels;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var j = first + 1; j <= first + count; j++)
        {
            ref readonly var e = ref entries[j];
            if (e.Clipped)
            {
                return false;
            }

            if (!Visible(e, out _))
            {
                continue;
            }

            if (e.Graphic.DrawnBounds is not { } local)
            {
                return false;
            }

            if (local.Width <= 0f || local.Height <= 0f)
            {
                continue;
            }

            var box = DrawList.WorldBounds(local, e.Graphic.Transform.LocalToWorld * toPixels);
            min = Vector2.Min(min, new Vector2(box.XMin, box.YMin));
            max = Vector2.Max(max, new Vector2(box.XMax, box.YMax));
        }

        var x0 = Math.Max(0, (int)MathF.Floor(min.X) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y) - 1);
        var x1 = Math.Min(Viewport.PixelWidth, (int)MathF.Ceiling(max.X) + 1);
        var y1 = Math.Min(Viewport.PixelHeight, (int)MathF.Ceiling(max.Y) + 1);
        if (x1 <= x0 || y1 <= y0)
        {
            return false;
        }

        region = new PixelRegion(x0, y0, x1 - x0, y1 - y0);
        return true;
    }

    /// <summary>Everything the subtree draws, placed relative to its region's corner; false when a graphic throws (drawn in place, it is logged).</summary>
    private bool TrySign(ReadOnlySpan<DrawEntry> entries, int first, int count, PixelRegion region, out ulong value)
    {
        var signature = _cacheSignature ??= new FrameSignature(_backend);
        signature.Reset();
        signature.PixelsPerUnit = Viewport.Scale;
        signature.Mix(((ulong)(uint)region.Width << 32) | (uint)region.Height);
        _shifted.Target(signature, Viewport.WorldToCanvasPixels * Matrix3x2.CreateTranslation(-region.X, -region.Y), Viewport.Scale);
        value = 0;
        try
        {
            DrawEntries(_shifted, entries, first, count);
        }
        catch (Exception)
        {
            return false;
        }

        value = signature.Value;
        return true;
    }

    private bool Paint(DrawCache cache, ReadOnlySpan<DrawEntry> entries, int first, int count, PixelRegion region, ulong signature)
    {
        var parts = entries.Slice(first, count + 1).ToArray();

        // Canvas pixels (y down) to the picture's own space (y up from its bottom edge).
        var toPicture = Viewport.WorldToCanvasPixels * Matrix3x2.CreateTranslation(-region.X, -region.Y)
            * Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(0f, region.Height);
        Texture? picture;
        try
        {
            picture = _backend.Snapshot("draw cache " + cache.GameObject.Name, region.Width, region.Height, g =>
            {
                _shifted.Target(g, toPicture, Viewport.Scale);
                DrawEntries(_shifted, parts, 0, count);
            });
        }
        catch (Exception)
        {
            return false; // drawn in place, the graphic that threw is logged
        }

        ReleasePicture(cache);
        if (picture == null)
        {
            return false;
        }

        cache.Picture = picture;
        cache.PictureSignature = signature;
        cache.Owner = this;
        _pictured.Add(cache);
        PicturesPainted++;
        return true;
    }

    private static void DrawEntries(IGraphics g, ReadOnlySpan<DrawEntry> entries, int first, int count)
    {
        for (var j = first + 1; j <= first + count; j++)
        {
            ref readonly var e = ref entries[j];
            if (!Visible(e, out _))
            {
                continue;
            }

            g.Alpha = e.Alpha;
            e.Graphic.Draw(g);
        }

        g.Alpha = 1f;
    }

    /// <summary>Frees a cache's picture.</summary>
    internal void ReleasePicture(DrawCache cache)
    {
        if (cache.Picture is { } picture)
        {
            _backend.Release(picture);
            cache.Picture = null;
        }

        cache.ShowsPicture = false;
        _pictured.Remove(cache);
    }

    private void ReleasePictures()
    {
        foreach (var cache in _pictured.ToArray())
        {
            ReleasePicture(cache);
            cache.Owner = null;
        }
    }

    internal readonly record struct PixelRegion(int X, int Y, int Width, int Height);
}
