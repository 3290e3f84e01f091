/*
 * Build cuts each run into tokens, either all spaces or free of them, and collects them in a
 * TextLine until a line break or the wrap width ends it. Push then finishes the line and adds it
 * to the totals. Clip works on a finished layout: it drops the lines beyond a height and can
 * shorten the last one kept. Line heights already include the line spacing by then.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Runs of text broken into lines of pieces, each piece in one font, size and colour.</summary>
internal sealed class TextLayout
{
    public const string EllipsisText = "…";

    public List<TextLine> Lines { get; } = new();

    /// <summary>Width of the widest line (trailing spaces left out).</summary>
    public float Width { get; private set; }

    /// <summary>
    /// Sum of the line heights, line spacing included.
    /// </summary>
    public float Height { get; private set; }

    /// <summary>True when lines or characters were left out to fit.</summary>
    public bool Cut { get; private set; }

    /// <summary>Lays out runs; a wrap width of null keeps every line whole.</summary>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, TextStyleContext style, float? wrapWidth)
    {
        var layout = new TextLayout();
        var line = new TextLine();
        var baseFont = style.FontFor(false, false);
        foreach (var run in runs)
        {
            var font = style.FontFor(run.Bold, run.Italic);
            var size = (run.Size ?? style.Size) * style.Scale;
            var text = run.Text;
            var i = 0;
            while (i < text.Length)
            {
                var ch = text[i];
                if (ch == '\n')
                {
                    // Lets an empty line take its height from the run that holds the break.
                    line.Include(font, size);
                    layout.Push(line, style);
                    // Not marked as wrapped, so spaces after an explicit break stay as
                    // indentation.
                    line = new TextLine();
                    i++;
                    continue;
                }

                // Skipped, so "\r\n" breaks the line once.
                if (ch == '\r')
                {
                    i++;
                    continue;
                }

                var space = ch == ' ';
                var j = i;
                // Collects one token: "ab  cd" gives "ab", two spaces, and "cd". Tokens also end
                // with their run, so a word split over two runs is measured as two.
                while (j < text.Length && text[j] != '\n' && text[j] != '\r' && (text[j] == ' ') == space)
                {
                    j++;
                }

                var token = text.Substring(i, j - i);
                var width = font.Measure(token, size).X;
                if (wrapWidth is { } max)
                {
                    if (space && line.Wrapped && line.Pieces.Count == 0)
                    {
                        i = j; // a wrapped line starts at its first word
                        continue;
                    }

                    // Only words wrap; spaces may run past the width. An empty line is never
                    // wrapped here, which would leave a blank line before a long word.
                    if (!space && line.Pieces.Count > 0 && line.ContentWidth + width > max)
                    {
                        line = layout.Wrap(line, style);
                    }

                    // A word longer than a whole line breaks between characters.
                    while (!space && width > max && token.Length > 1)
                    {
                        var fit = FitChars(token, font, size, max - line.ContentWidth);
                        if (fit == 0 && line.Pieces.Count > 0)
                        {
                            line = layout.Wrap(line, style);
                            continue;
                        }

                        // Takes at least one character, even if none fits, so that the token
                        // shrinks and the loop ends.
                        fit = Math.Max(1, fit);
                        line.Add(token[..fit], font, size, run.Color, font.Measure(token.AsSpan(0, fit), size).X, false);
                        token = token[fit..];
                        width = font.Measure(token, size).X;
                        line = layout.Wrap(line, style);
                    }
                }

                line.Add(token, font, size, run.Color, width, space);
                i = j;
            }
        }

        // Reached by empty text and by text ending in a break: both still get a last line as high
        // as the base font, so "a\n" has two lines.
        if (line.Pieces.Count == 0)
        {
            line.Include(baseFont, style.Size * style.Scale);
        }

        layout.Push(line, style);
        return layout;
    }

    /// <summary>Keeps the lines that fit a height (at least one), and, with an ellipsis, ends the last one with "…" within a width.</summary>
    public void Clip(float maxHeight, float? maxWidth, bool ellipsis)
    {
        var height = 0f;
        var keep = 0;
        for (; keep < Lines.Count; keep++)
        {
            if (keep > 0 && height + Lines[keep].Height > maxHeight + 0.01f)
            {
                break;
            }

            height += Lines[keep].Height;
        }

        var dropped = keep < Lines.Count;
        if (dropped)
        {
            Lines.RemoveRange(keep, Lines.Count - keep);
            Height = height;
            Cut = true;
        }

        if (!ellipsis || Lines.Count == 0)
        {
            return;
        }

        var last = Lines[^1];
        var limit = maxWidth ?? float.MaxValue;
        // With all lines kept, only a last line that is too wide needs the ellipsis. After
        // dropping lines, even a short one gets it, to show that text is missing.
        if (!dropped && last.ContentWidth <= limit + 0.01f)
        {
            return;
        }

        last.EndWithEllipsis(limit);
        Cut = true;
        // Measured anew, as the widest line may have been dropped or shortened.
        Width = 0f;
        foreach (var l in Lines)
        {
            Width = Math.Max(Width, l.ContentWidth);
        }
    }

    /// <summary>
    /// Counts the leading characters that fit, measuring the whole prefix again at each step
    /// instead of adding up single widths. Returns 0 when not even the first fits.
    /// </summary>
    private static int FitChars(string token, Font font, float size, float room)
    {
        var n = 0;
        while (n < token.Length && font.Measure(token.AsSpan(0, n + 1), size).X <= room)
        {
            n++;
        }

        return n;
    }

    private TextLine Wrap(TextLine line, TextStyleContext style)
    {
        Push(line, style);
        // The mark tells Build to drop spaces before the first word of the new line.
        return new TextLine { Wrapped = true };
    }

    private void Push(TextLine line, TextStyleContext style)
    {
        // A line without height gets the base font's, so it still takes up space.
        if (line.Height == 0f)
        {
            line.Include(style.FontFor(false, false), style.Size * style.Scale);
        }

        // Scales the line itself, so a line must be pushed only once; Clip later adds up these
        // scaled heights.
        line.Height *= style.LineSpacing;
        Lines.Add(line);
        Width = Math.Max(Width, line.ContentWidth);
        Height += line.Height;
    }
}
