/*
 * Turns rectangles, circles, arcs, lines and convex polygons into soft-edged quads for the render
 * batch. The public methods drop what would not show, map their points to target pixels through
 * the given transform and then _toPixels, and hand an outline to FillConvex or a pair of outlines
 * to Band; FillArc builds its own geometry. Circles and rounded corners try the mask first and
 * fall back to outlines. Vertices go out between BeginShapes and EndShapes, in whole groups of
 * four with Colour set before Vertex, because under a cutting clip Vertex gathers a quad before
 * cutting it. The scratch arrays are reused by later shapes, so their contents hold only while one
 * shape is being built.
 */
using System.Numerics;

using Engine.Core;

using Raylib_cs;

using Color = Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.Rendering;

// Shapes: outlines made in target pixels and filled with a one-pixel fringe.
internal sealed unsafe partial class RaylibGraphics
{
    /// <summary>
    /// Room to spare for the outlines made here: Segments gives at most 32 per quarter, so a
    /// rounded rectangle needs 4 * 33 = 132 points and a circle 128.
    /// </summary>
    private const int MaxPoints = 512;
    private const int MaskedSegments = 2; // rounder corners than this come from the mask atlas (see Masks)

    // Scratch points in target pixels, each buffer owned by one routine, so that no routine
    // overwrites what its caller is still reading.
    private readonly Vector2[] _outline = new Vector2[MaxPoints]; // the shape a fill is given
    private readonly Vector2[] _innerOutline = new Vector2[MaxPoints]; // a stroke's two sides
    private readonly Vector2[] _outerOutline = new Vector2[MaxPoints];
    private readonly Vector2[] _edgeNormals = new Vector2[MaxPoints]; // FillConvex
    private readonly Vector2[] _fillEdge = new Vector2[MaxPoints];
    private readonly Vector2[] _fillFringe = new Vector2[MaxPoints];
    private readonly Vector2[] _bandInnerFringe = new Vector2[MaxPoints]; // Band
    private readonly Vector2[] _bandInnerEdge = new Vector2[MaxPoints];
    private readonly Vector2[] _bandOuterEdge = new Vector2[MaxPoints];
    private readonly Vector2[] _bandOuterFringe = new Vector2[MaxPoints];
    private readonly Vector2[] _arcInnerEdge = new Vector2[MaxPoints]; // FillArc
    private readonly Vector2[] _arcInnerFringe = new Vector2[MaxPoints];
    private readonly Vector2[] _arcOuterEdge = new Vector2[MaxPoints];
    private readonly Vector2[] _arcOuterFringe = new Vector2[MaxPoints];

    // A shape cut to the clip on the CPU: the quad being given, and a triangle of it being cut.
    private readonly Vector2[] _quadPoints = new Vector2[4];
    private readonly RlColor[] _quadColours = new RlColor[4];
    /// <summary>
    /// Each of a rectangle's four sides can add one corner to a convex shape, so a cut triangle has
    /// at most 3 + 4 = 7 corners and fits in eight places.
    /// </summary>
    private readonly Vector2[] _cutPoints = new Vector2[8];
    private readonly Vector4[] _cutColours = new Vector4[8];
    private readonly Vector2[] _spareCutPoints = new Vector2[8];
    private readonly Vector4[] _spareCutColours = new Vector4[8];
    /// <summary>
    /// The colour last given to Colour, kept so that Vertex can store it with each corner of a quad
    /// that may be cut.
    /// </summary>
    private RlColor _shapeColour;
    /// <summary>
    /// How many corners of the current quad Vertex has gathered, 0 to 3 between calls.
    /// </summary>
    private int _quadCorners;
    private bool _cutting;

    /// <summary>
    /// A zero radius gives zero segments, so this takes the four-corner outline and does not try
    /// the mask.
    /// </summary>
    public void FillRect(Rect rect, Color color, in Matrix3x2 transform) => FillRoundedRect(rect, 0f, color, transform);

    public void StrokeRect(Rect rect, float thickness, Color color, in Matrix3x2 transform) =>
        StrokeRoundedRect(rect, 0f, thickness, color, transform);

    public void FillRoundedRect(Rect rect, float radius, Color color, in Matrix3x2 transform)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || !Visible(color, out var c))
        {
            return;
        }

        // Vectors are rows here, so the left matrix applies first: the shape's own transform, then
        // the step to target pixels.
        var m = transform * _toPixels;
        // At most half the shorter side, or the corner arcs would overlap: a 100 by 20 rectangle
        // asked for radius 50 gets 10 and becomes a pill.
        radius = Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) / 2f);
        var segments = radius > 0f ? Segments(radius * ScaleOf(m)) : 0;
        // Segments returns at least 2 from a radius of one pixel up, so only smaller corners skip
        // the mask; when the mask declines, the outline below is filled instead.
        if (segments >= MaskedSegments && TryMaskRoundedRect(rect, radius, 0f, m, c))
        {
            return;
        }

        var n = RoundedContour(_outline, rect, radius, segments, m);
        FillConvex(_outline, n, c);
    }

    public void StrokeRoundedRect(Rect rect, float radius, float thickness, Color color, in Matrix3x2 transform)
    {
        if (rect.Width <= 0f || rect.Height <= 0f || thickness <= 0f || !Visible(color, out var c))
        {
            return;
        }

        var m = transform * _toPixels;
        // The stroke is centred on the rectangle's edge, half of its thickness outside and half
        // inside.
        var half = thickness / 2f;
        radius = Math.Clamp(radius, 0f, Math.Min(rect.Width, rect.Height) / 2f);
        var outer = new Rect(rect.X - half, rect.Y - half, rect.Width + thickness, rect.Height + thickness);
        var inner = new Rect(rect.X + half, rect.Y + half, rect.Width - thickness, rect.Height - thickness);
        // A square corner stays square on the outside too, instead of gaining a radius of half the
        // thickness.
        var outerRadius = radius > 0f ? radius + half : 0f;
        // The stroke has closed over the middle, so the outer shape is filled whole. It is given
        // the unconverted color, since FillRoundedRect does its own conversion.
        if (inner.Width <= 0f || inner.Height <= 0f)
        {
            FillRoundedRect(outer, outerRadius, color, transform);
            return;
        }

        // Chosen once from the larger, outer radius and used for both outlines, because Band joins
        // them point by point and needs equal counts.
        var segments = radius > 0f ? Segments(outerRadius * ScaleOf(m)) : 0;
        if (segments >= MaskedSegments && TryMaskRoundedRect(rect, radius, thickness, m, c))
        {
            return;
        }

        var n = RoundedContour(_outerOutline, outer, outerRadius, segments, m);
        // The inner radius may reach 0, as with radius 3 and thickness 10; each corner's points
        // then coincide, but their number still matches the outer outline.
        RoundedContour(_innerOutline, inner, Math.Max(radius - half, 0f), segments, m);
        Band(_innerOutline, _outerOutline, n, thickness * ScaleOf(m), c);
    }

    public void FillCircle(Vector2 center, float radius, Color color, in Matrix3x2 transform)
    {
        if (radius <= 0f || !Visible(color, out var c))
        {
            return;
        }

        var m = transform * _toPixels;
        if (TryMaskCircle(center, radius, 0f, m, c))
        {
            return;
        }

        var n = CircleContour(_outline, center, radius, 4 * Segments(radius * ScaleOf(m)), m);
        FillConvex(_outline, n, c);
    }

    public void StrokeCircle(Vector2 center, float radius, float thickness, Color color, in Matrix3x2 transform)
    {
        if (radius <= 0f || thickness <= 0f || !Visible(color, out var c))
        {
            return;
        }

        var half = thickness / 2f;
        // No hole is left, so a disc is drawn: radius 5 with thickness 10 fills a circle of radius
        // 10.
        if (radius - half <= 0f)
        {
            FillCircle(center, radius + half, color, transform);
            return;
        }

        var m = transform * _toPixels;
        if (TryMaskCircle(center, radius, thickness, m, c))
        {
            return;
        }

        // One count for both circles, so that CircleContour clamps them alike and the points pair
        // up in Band.
        var count = 4 * Segments((radius + half) * ScaleOf(m));
        var n = CircleContour(_outerOutline, center, radius + half, count, m);
        CircleContour(_innerOutline, center, radius - half, count, m);
        Band(_innerOutline, _outerOutline, n, thickness * ScaleOf(m), c);
    }

    public void FillArc(Vector2 center, float innerRadius, float outerRadius, float startDegrees, float sweepDegrees, Color color, in Matrix3x2 transform)
    {
        innerRadius = Math.Clamp(innerRadius, 0f, outerRadius);
        if (outerRadius <= 0f || outerRadius - innerRadius <= 0f || MathF.Abs(sweepDegrees) < 0.01f || !Visible(color, out var c))
        {
            return;
        }

        // A full turn has no ends to fade, so it is drawn as a disc or a ring. The ring is a
        // stroke about the mean radius: 10 to 20 becomes radius 15, thickness 10.
        if (MathF.Abs(sweepDegrees) >= 359.99f)
        {
            if (innerRadius <= 0f)
            {
                FillCircle(center, outerRadius, color, transform);
            }
            else
            {
                StrokeCircle(center, (innerRadius + outerRadius) / 2f, outerRadius - innerRadius, color, transform);
            }

            return;
        }

        var m = transform * _toPixels;
        var sweep = sweepDegrees * (MathF.PI / 180f);
        var start = startDegrees * (MathF.PI / 180f);
        // The sweep's share of a full circle's segments, rounded up: at a radius of 20 pixels a
        // circle has 20, so 100 degrees takes 6. The upper limit leaves room for the n + 1 points
        // that n steps need.
        var n = Math.Clamp((int)MathF.Ceiling(4 * Segments(outerRadius * ScaleOf(m)) * MathF.Abs(sweep) / (2f * MathF.PI)), 2, MaxPoints - 1);
        var pie = innerRadius <= 0f;
        for (var i = 0; i <= n; i++)
        {
            var (sin, cos) = MathF.SinCos(start + (sweep * i / n));
            var dir = new Vector2(cos, sin);
            var outer = Vector2.Transform(center + (dir * outerRadius), m);
            var inner = Vector2.Transform(center + (dir * innerRadius), m);
            // Half a pixel along the radius, measured after the transform so that the fringe keeps
            // its width at any scale.
            var d = Vector2.Normalize(outer - inner) * 0.5f;

            // Solid edges half a pixel in, fringes fading out to half a pixel beyond.
            _arcInnerEdge[i] = pie ? inner : inner + d;
            _arcInnerFringe[i] = inner - d;
            _arcOuterEdge[i] = outer - d;
            _arcOuterFringe[i] = outer + d;
        }

        // Half a pixel along the arc at each end. The solid part is drawn in by this much, so the
        // end fringes, two such steps long, run from half a pixel inside the end to half a pixel
        // outside.
        var t0 = Vector2.Normalize(_arcOuterEdge[1] - _arcOuterEdge[0]) * 0.5f;
        var t1 = Vector2.Normalize(_arcOuterEdge[n] - _arcOuterEdge[n - 1]) * 0.5f;
        _arcOuterEdge[0] += t0;
        _arcOuterEdge[n] -= t1;
        // A pie's inner points all lie at the centre, which stays where it is as the tip of every
        // slice.
        if (!pie)
        {
            _arcInnerEdge[0] += t0;
            _arcInnerEdge[n] -= t1;
        }

        // Each step gives up to three quads (the solid and two fringes) and the ends give one
        // each; a pie, without inner fringes, uses less than is asked for.
        BeginShapes((12 * n) + 8);
        for (var i = 0; i < n; i++)
        {
            Colour(c);
            Vertex(_arcInnerEdge[i]);
            Vertex(_arcOuterEdge[i]);
            Vertex(_arcOuterEdge[i + 1]);
            Vertex(_arcInnerEdge[i + 1]);
            FringeQuad(_arcOuterEdge[i], _arcOuterEdge[i + 1], _arcOuterFringe[i + 1], _arcOuterFringe[i], c);
            if (!pie)
            {
                FringeQuad(_arcInnerEdge[i], _arcInnerEdge[i + 1], _arcInnerFringe[i + 1], _arcInnerFringe[i], c);
            }
        }

        FringeQuad(_arcInnerEdge[0], _arcOuterEdge[0], _arcOuterEdge[0] - (2f * t0), _arcInnerEdge[0] - (2f * t0), c);
        FringeQuad(_arcInnerEdge[n], _arcOuterEdge[n], _arcOuterEdge[n] + (2f * t1), _arcInnerEdge[n] + (2f * t1), c);
        EndShapes();
    }

    public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color, in Matrix3x2 transform)
    {
        if (thickness <= 0f || !Visible(color, out var c))
        {
            return;
        }

        var m = transform * _toPixels;
        var a = Vector2.Transform(from, m);
        var b = Vector2.Transform(to, m);
        var d = b - a;
        var length = d.Length();
        // Too short to have a direction; the division by length below relies on this.
        if (length < 1e-4f)
        {
            return;
        }

        var width = thickness * ScaleOf(m);
        // A line thinner than a pixel is widened to one and faded by its width, so 0.25 pixels
        // wide is drawn one pixel wide with Fade given 0.25.
        if (width < 1f)
        {
            c = Fade(c, width);
            width = 1f;
        }

        // The perpendicular of d is as long as d, so this scales it to half the width: d = (10, 0)
        // and width 4 give (0, 2).
        var side = new Vector2(-d.Y, d.X) * (width / 2f / length);
        _outline[0] = a + side;
        _outline[1] = b + side;
        _outline[2] = b - side;
        _outline[3] = a - side;
        FillConvex(_outline, 4, c);
    }

    public void FillConvexPolygon(ReadOnlySpan<Vector2> points, Color color, in Matrix3x2 transform)
    {
        if (points.Length < 3 || !Visible(color, out var c))
        {
            return;
        }

        var m = transform * _toPixels;
        // Points after the first 256 are left out, and the outline closes from the last one kept
        // to the first.
        var n = Math.Min(points.Length, MaxPoints / 2);
        for (var i = 0; i < n; i++)
        {
            _outline[i] = Vector2.Transform(points[i], m);
        }

        FillConvex(_outline, n, c);
    }

    /// <summary>Segments per quarter circle so that the chord error stays under a quarter pixel.</summary>
    private static int Segments(float radiusPixels)
    {
        // Under one pixel a single chord per quarter will do; CircleContour still raises a whole
        // circle to 8 points.
        if (radiusPixels < 1f)
        {
            return 1;
        }

        // A chord spanning this angle strays from its arc by radius * (1 - cos(step / 2)), set
        // here to a quarter pixel. At radius 20 the step is about 0.317 radians, which makes 5
        // segments per quarter.
        var step = 2f * MathF.Acos(1f - Math.Min(0.25f / radiusPixels, 1f));
        // The cap of 32 takes hold at a radius of about 830 pixels; beyond that the chord error
        // grows past a quarter pixel.
        return Math.Clamp((int)MathF.Ceiling(MathF.PI / 2f / step), 1, 32);
    }

    /// <summary>A rectangle's outline, counter-clockwise from the bottom-right corner, in target pixels.</summary>
    private static int RoundedContour(Vector2[] dst, Rect r, float radius, int segments, in Matrix3x2 m)
    {
        // Zero segments means square corners: one point each, in the same order as the rounded
        // corners below.
        if (segments == 0)
        {
            dst[0] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
            dst[1] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
            dst[2] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
            dst[3] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
            return 4;
        }

        var n = 0;
        for (var corner = 0; corner < 4; corner++)
        {
            var center = corner switch
            {
                0 => new Vector2(r.XMax - radius, r.YMin + radius),
                1 => new Vector2(r.XMax - radius, r.YMax - radius),
                2 => new Vector2(r.XMin + radius, r.YMax - radius),
                _ => new Vector2(r.XMin + radius, r.YMin + radius),
            };
            // Corner 0 turns from -90 to 0 degrees, corner 1 from 0 to 90, and so on. Both ends of
            // each arc are written, giving 4 * (segments + 1) points, and the straight sides are
            // the gaps between one arc's last point and the next one's first.
            var start = (corner - 1) * (MathF.PI / 2f);
            for (var s = 0; s <= segments; s++)
            {
                var angle = start + (s * (MathF.PI / 2f) / segments);
                var (sin, cos) = MathF.SinCos(angle);
                dst[n++] = Vector2.Transform(center + (new Vector2(cos, sin) * radius), m);
            }
        }

        return n;
    }

    private static int CircleContour(Vector2[] dst, Vector2 center, float radius, int count, in Matrix3x2 m)
    {
        // The count may change here, so callers go on with the returned one. The first point is
        // not repeated at the end.
        count = Math.Clamp(count, 8, MaxPoints);
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(i * (2f * MathF.PI) / count);
            dst[i] = Vector2.Transform(center + (new Vector2(cos, sin) * radius), m);
        }

        return count;
    }

    /// <summary>Fills a convex polygon given in target pixels, with a one-pixel fringe fading out across its edge.</summary>
    private void FillConvex(Vector2[] p, int n, RlColor c)
    {
        // Drop repeated points (a pill's straight sides have zero length) so every edge has a normal.
        var k = 0;
        // Compacts the caller's array in place; k never passes i, so no point is overwritten
        // before it is read.
        for (var i = 0; i < n; i++)
        {
            if (k == 0 || Vector2.DistanceSquared(p[i], p[k - 1]) > 1e-6f)
            {
                p[k++] = p[i];
            }
        }

        // The outline is closed, so points at its end that repeat the first one would also leave
        // an edge without length.
        while (k > 1 && Vector2.DistanceSquared(p[0], p[k - 1]) <= 1e-6f)
        {
            k--;
        }

        n = k;
        if (n < 3)
        {
            return;
        }

        // Twice the signed area, whose sign tells which way the points run. A transform that
        // mirrors, or a caller's own order, can turn it either way.
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            area += (p[i].X * p[j].Y) - (p[j].X * p[i].Y);
        }

        var outward = area > 0f ? 1f : -1f;
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            var d = Vector2.Normalize(p[j] - p[i]);
            // For the positive square (0,0), (1,0), (1,1), (0,1) the first edge runs along (1, 0)
            // and its normal is (0, -1), pointing out.
            _edgeNormals[i] = new Vector2(d.Y, -d.X) * outward; // normal of edge i → i+1
        }

        for (var i = 0; i < n; i++)
        {
            var before = _edgeNormals[i == 0 ? n - 1 : i - 1];
            var after = _edgeNormals[i];
            // Scaled so that moving along the miter shifts both edges by the same distance:
            // normals (0, -1) and (1, 0) give (1, -1). The floor of 0.25 limits its length to
            // about 2.8 at sharp corners, which would otherwise shoot far out.
            var miter = (before + after) / Math.Max(0.25f, 1f + Vector2.Dot(before, after));
            _fillEdge[i] = p[i] - (miter * 0.5f);
            _fillFringe[i] = p[i] + (miter * 0.5f);
        }

        // The fan has n - 2 triangles and the fringe n quads, each of four vertices.
        BeginShapes((4 * (n - 2)) + (4 * n));
        Colour(c);
        for (var i = 1; i < n - 1; i++)
        {
            Vertex(_fillEdge[0]);
            Vertex(_fillEdge[i]);
            Vertex(_fillEdge[i + 1]);
            // The batch takes quads, so the last corner is given twice to make a triangle.
            Vertex(_fillEdge[i + 1]);
        }

        // Each pass ends with the colour back at c, which the next quad's first vertex needs.
        for (var i = 0; i < n; i++)
        {
            var j = i + 1 == n ? 0 : i + 1;
            Vertex(_fillEdge[i]);
            Colour(default);
            Vertex(_fillFringe[i]);
            Vertex(_fillFringe[j]);
            Colour(c);
            Vertex(_fillEdge[j]);
        }

        EndShapes();
    }

    /// <summary>
    /// Fills the closed band between two matching outlines (a stroke), fading out over half a pixel
    /// on each side; a band under a pixel wide is drawn a pixel wide and fainter.
    /// </summary>
    private void Band(Vector2[] inner, Vector2[] outer, int n, float widthPixels, RlColor c)
    {
        var thin = widthPixels < 1f;
        // Kept from point to point: where the two outlines meet there is no direction to measure,
        // and the previous point's is used again.
        var dir = Vector2.Zero;
        for (var i = 0; i < n; i++)
        {
            var d = outer[i] - inner[i];
            var len = d.Length();
            if (len > 1e-4f)
            {
                dir = d / len;
            }

            // A thin band is a coloured middle line that fades to clear one pixel away on either
            // side, which covers as much as a solid line one pixel wide. The outer edge array
            // holds the clear side here, and the outer fringe array is not used.
            if (thin)
            {
                var mid = (inner[i] + outer[i]) / 2f;
                _bandInnerFringe[i] = mid - dir;
                _bandInnerEdge[i] = mid;
                _bandOuterEdge[i] = mid + dir;
            }
            else
            {
                // The solid part loses half a pixel on each side to the fringes: a band 3 pixels
                // wide has a core of 2 and two fringes of 1.
                _bandInnerFringe[i] = inner[i] - (dir * 0.5f);
                _bandInnerEdge[i] = inner[i] + (dir * 0.5f);
                _bandOuterEdge[i] = outer[i] - (dir * 0.5f);
                _bandOuterFringe[i] = outer[i] + (dir * 0.5f);
            }
        }

        if (thin)
        {
            c = Fade(c, widthPixels);
            BeginShapes(8 * n);
            for (var i = 0; i < n; i++)
            {
                var j = i + 1 == n ? 0 : i + 1;
                FringeQuad(_bandInnerEdge[i], _bandInnerEdge[j], _bandInnerFringe[j], _bandInnerFringe[i], c);
                FringeQuad(_bandInnerEdge[i], _bandInnerEdge[j], _bandOuterEdge[j], _bandOuterEdge[i], c);
            }
        }
        else
        {
            BeginShapes(12 * n);
            for (var i = 0; i < n; i++)
            {
                var j = i + 1 == n ? 0 : i + 1;
                FringeQuad(_bandInnerEdge[i], _bandInnerEdge[j], _bandInnerFringe[j], _bandInnerFringe[i], c);
                Colour(c);
                Vertex(_bandInnerEdge[i]);
                Vertex(_bandInnerEdge[j]);
                Vertex(_bandOuterEdge[j]);
                Vertex(_bandOuterEdge[i]);
                FringeQuad(_bandOuterEdge[i], _bandOuterEdge[j], _bandOuterFringe[j], _bandOuterFringe[i], c);
            }
        }

        EndShapes();
    }

    /// <summary>A quad whose first two corners have the colour and the last two are clear.</summary>
    private void FringeQuad(Vector2 a, Vector2 b, Vector2 bOut, Vector2 aOut, RlColor c)
    {
        Colour(c);
        Vertex(a);
        Vertex(b);
        Colour(default);
        Vertex(bOut);
        Vertex(aOut);
    }

    private void BeginShapes(int vertices)
    {
        // Under a clip the scissor does not keep to, each triangle is cut to it (a cut one can take six times the room).
        _cutting = _clips.Cutting && !_drawingMask;
        _quadCorners = 0;
        // Room is asked for before the quads begin. When cutting, a quad of 4 vertices becomes two
        // triangles of up to 7 corners, each fanned into 3 quads, so 2 * 12 = 24 vertices, six
        // times as many.
        if (Rlgl.CheckRenderBatchLimit(_cutting ? 6 * vertices : vertices))
        {
            Flushing();
        }

        Drew();
        Rlgl.SetTexture(_white);
        Rlgl.Begin(Quads);
        // Set once: it stays current for the vertices that follow, so Vertex gives positions only.
        Rlgl.TexCoord2f(_whiteUv.X, _whiteUv.Y);
    }

    private void EndShapes()
    {
        _cutting = false;
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Colour(RlColor c)
    {
        _shapeColour = c;
        // While cutting, the colour is only remembered, since Vertex holds corners back and sends
        // them later with their own colours.
        if (!_cutting)
        {
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        }
    }

    private void Vertex(Vector2 v)
    {
        if (!_cutting)
        {
            Rlgl.Vertex2f(v.X, v.Y);
            return;
        }

        _quadPoints[_quadCorners] = v;
        _quadColours[_quadCorners] = _shapeColour;
        if (++_quadCorners < 4)
        {
            return;
        }

        // The batch draws a quad as the triangles 0-1-2 and 0-2-3: cut those, so colours blend as they would.
        _quadCorners = 0;
        var clip = _clips.Top;
        // Corners on the clip's border count as inside, so a quad that just touches it is passed
        // on whole.
        var inside = true;
        foreach (var q in _quadPoints)
        {
            inside &= q.X >= clip.X && q.X <= clip.X + clip.Width && q.Y >= clip.Y && q.Y <= clip.Y + clip.Height;
        }

        if (inside)
        {
            for (var i = 0; i < 4; i++)
            {
                var c = _quadColours[i];
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.Vertex2f(_quadPoints[i].X, _quadPoints[i].Y);
            }

            return;
        }

        CutTriangle(clip, 0, 1, 2);
        CutTriangle(clip, 0, 2, 3);
    }

    private void CutTriangle(PixelRect clip, int a, int b, int c)
    {
        _cutPoints[0] = _quadPoints[a];
        _cutPoints[1] = _quadPoints[b];
        _cutPoints[2] = _quadPoints[c];
        _cutColours[0] = ToVector(_quadColours[a]);
        _cutColours[1] = ToVector(_quadColours[b]);
        _cutColours[2] = ToVector(_quadColours[c]);
        // The result is read back from _cutPoints and _cutColours; with fewer than three corners
        // left the loop below draws nothing.
        var n = PixelClips.CutPolygon(clip, _cutPoints, _cutColours, 3, _spareCutPoints, _spareCutColours);

        // A fan of quads, the last one folded into a triangle when the corners run out.
        for (var i = 1; i + 1 < n; i += 2)
        {
            CutVertex(0);
            CutVertex(i);
            CutVertex(i + 1);
            // With 5 corners the quads are 0-1-2-3 and 0-3-4-4, the second folded by this limit.
            CutVertex(Math.Min(i + 2, n - 1));
        }
    }

    private void CutVertex(int i)
    {
        var c = _cutColours[i];
        // The cast drops the fraction, so adding a half rounds to the nearest: 127.6 becomes 128.
        Rlgl.Color4ub((byte)(c.X + 0.5f), (byte)(c.Y + 0.5f), (byte)(c.Z + 0.5f), (byte)(c.W + 0.5f));
        Rlgl.Vertex2f(_cutPoints[i].X, _cutPoints[i].Y);
    }

    /// <summary>
    /// Keeps the 0 to 255 scale, as floats, so that colours can be blended at cut edges before
    /// CutVertex rounds them.
    /// </summary>
    private static Vector4 ToVector(RlColor c) => new(c.R, c.G, c.B, c.A);
}
