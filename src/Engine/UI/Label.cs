using System.Numerics;

using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Text in the object's rectangle: font, size, colour, alignment, word wrap, line breaks and what to
/// do on overflow. Rich-text tags are read unless <see cref="RichText"/> is off; turn it off for every
/// text a user typed or that came from outside the program, so that its tags show as typed.
/// </summary>
public sealed class Label : Graphic, ITintable
{
    private TextLayout? _layout;
    private LayoutKey _layoutKey;
    private LayoutKey _preferredKey;
    private Vector2 _preferred = new(float.NaN);
    private LayoutKey _heightKey;
    private float _preferredHeight = float.NaN;

    public Label()
    {
        Color = UiPalette.Text;
    }

    public string Text { get; set; } = string.Empty;

    /// <summary>Em size in canvas units.</summary>
    public float FontSize { get; set; } = UiPalette.TextBody;

    public FontStyle Style { get; set; }

    /// <summary>A face other than the shipped ones (bold and italic tags then have no effect); null: the shipped faces.</summary>
    public Font? Font { get; set; }

    /// <summary>x 0 left, 0.5 centre, 1 right; y 0 bottom, 0.5 middle, 1 top (see <see cref="Align"/>).</summary>
    public Vector2 Alignment { get; set; } = Align.Center;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    public TextOverflow Overflow { get; set; }

    /// <summary>The smallest size <see cref="TextOverflow.Shrink"/> goes down to.</summary>
    public float MinFontSize { get; set; } = 10f;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Reads the tags; false draws them as plain text.</summary>
    public bool RichText { get; set; } = true;

    public Color StateTint { get; set; } = Color.White;

    /// <summary>The size the text takes unwrapped (widest line, all lines).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            // Fitters ask every frame; measure again only when the text or its style changed.
            var key = new LayoutKey(Text, RichText, FontSize, Style, Font, false, Vector2.Zero, TextOverflow.Overflow, 0f, LineSpacing, 1f);
            if (float.IsNaN(_preferred.X) || key != _preferredKey)
            {
                var layout = TextLayout.Build(Runs(), Context(1f), null);
                _preferred = new Vector2(layout.Width, layout.Height);
                _preferredKey = key;
            }

            return _preferred;
        }
    }

    /// <summary>The height the text takes wrapped at a width.</summary>
    public float PreferredHeight(float width)
    {
        // Asked every frame by a fitter too: measured again only when the text, its style or the width changed.
        var key = new LayoutKey(Text, RichText, FontSize, Style, Font, Wrap, new Vector2(width, 0f), TextOverflow.Overflow, 0f, LineSpacing, 1f);
        if (float.IsNaN(_preferredHeight) || key != _heightKey)
        {
            _preferredHeight = TextLayout.Build(Runs(), Context(1f), Wrap ? width : null).Height;
            _heightKey = key;
        }

        return _preferredHeight;
    }

    /// <summary>The text as drawn: without the tags in rich mode, as is in plain mode.</summary>
    public string VisibleText => RichText ? Engine.UI.RichText.Strip(Text) : Text;

    /// <summary>The text as drawn after fitting (cut lines dropped, "…" added), line by line.</summary>
    public IReadOnlyList<string> DrawnLines()
    {
        var lines = new List<string>();
        foreach (var line in Layout().Lines)
        {
            lines.Add(string.Concat(line.Pieces.Select(static p => p.Text)).TrimEnd(' '));
        }

        return lines;
    }

    /// <summary>The scale the text is drawn at (below 1 only when shrunk to fit).</summary>
    public float DrawnScale
    {
        get
        {
            Layout();
            return _layoutKey.Scale;
        }
    }

    // The text block as Draw places it, with room for glyphs that reach past their advance.
    public override Rect? DrawnBounds
    {
        get
        {
            var rect = LocalRect;
            if (Text.Length == 0)
            {
                return rect;
            }

            var layout = Layout(Fonts());
            var x0 = MathF.Min(rect.X, rect.X + ((rect.Width - layout.Width) * Alignment.X));
            var y1 = MathF.Max(rect.YMax, rect.YMax - ((rect.Height - layout.Height) * (1f - Alignment.Y)));
            var x1 = MathF.Max(rect.XMax, x0 + layout.Width);
            var y0 = MathF.Min(rect.YMin, y1 - layout.Height);
            var grow = (FontSize * 0.5f) + 2f;
            return new Rect(x0 - grow, y0 - grow, x1 - x0 + (2f * grow), y1 - y0 + (2f * grow));
        }
    }

    public override void Draw(IGraphics g)
    {
        ArgumentNullException.ThrowIfNull(g);
        if (Text.Length == 0)
        {
            return;
        }

        var layout = Layout(g.Fonts);
        var rect = LocalRect;
        var m = Transform.LocalToWorld;
        var color = Color * StateTint;
        // Only text that still overflows its box is clipped: every clip costs the window a batch flush.
        var clip = Overflow != TextOverflow.Overflow && !Wrap && (layout.Width > rect.Width + 0.01f || layout.Height > rect.Height + 0.01f);
        if (clip)
        {
            g.PushClip(rect, m);
        }

        var top = rect.YMax - ((rect.Height - layout.Height) * (1f - Alignment.Y));
        foreach (var line in layout.Lines)
        {
            var baseline = top - line.Ascent;
            var left = rect.X + ((rect.Width - line.ContentWidth) * Alignment.X);
            foreach (var piece in line.Pieces)
            {
                if (piece.Text.AsSpan().Trim(' ').IsEmpty)
                {
                    continue;
                }

                var c = piece.Color is { } rich ? rich * new Color(StateTint.R, StateTint.G, StateTint.B, color.A) : color;
                var pos = new Vector2(left + piece.X, baseline + (piece.Font.AscentEm * piece.Size));
                g.DrawText(piece.Text, piece.Font, piece.Size, pos, c, m);
            }

            top -= line.Height;
        }

        if (clip)
        {
            g.PopClip();
        }
    }

    private List<TextRun> Runs() =>
        RichText ? Engine.UI.RichText.Parse(Text) : new List<TextRun> { new(Text) };

    private FontSet Fonts() => SceneRenderer.For(GameObject.Runtime).Fonts;

    private TextStyleContext Context(float scale, FontSet? fonts = null) =>
        new(fonts ?? Fonts(), Font, Style, FontSize, scale, LineSpacing);

    private TextLayout Layout(FontSet? fonts = null)
    {
        var size = LocalRect.Size;
        var key = new LayoutKey(Text, RichText, FontSize, Style, Font, Wrap, size, Overflow, MinFontSize, LineSpacing, 1f);
        if (_layout != null && _layoutKey.SameInput(key))
        {
            return _layout;
        }

        var runs = Runs();
        var wrap = Wrap ? size.X : (float?)null;
        var scale = 1f;
        var layout = TextLayout.Build(runs, Context(scale, fonts), wrap);
        if (Overflow == TextOverflow.Shrink && FontSize > 0f)
        {
            var minScale = Math.Min(1f, MinFontSize / FontSize);
            while (scale > minScale && !Fits(layout, size))
            {
                scale = Math.Max(minScale, scale - (0.5f / FontSize));
                layout = TextLayout.Build(runs, Context(scale, fonts), wrap);
            }
        }

        if (Overflow != TextOverflow.Overflow)
        {
            layout.Clip(size.Y, size.X, Overflow is TextOverflow.Ellipsis or TextOverflow.Shrink);
        }

        _layout = layout;
        _layoutKey = key with { Scale = scale };
        return layout;
    }

    private static bool Fits(TextLayout layout, Vector2 size) =>
        layout.Height <= size.Y + 0.01f && layout.Width <= size.X + 0.01f;

    private readonly record struct LayoutKey(
        string Text, bool Rich, float Size, FontStyle Style, Font? Font, bool Wrap, Vector2 Box, TextOverflow Overflow, float MinSize, float Spacing, float Scale)
    {
        public bool SameInput(LayoutKey o) => (this with { Scale = 1f }) == (o with { Scale = 1f });
    }
}
