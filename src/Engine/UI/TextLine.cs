using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>One laid-out line.</summary>
internal sealed class TextLine
{
    public List<TextPiece> Pieces { get; } = new();

    /// <summary>Pen position after the last piece.</summary>
    public float Advance { get; private set; }

    /// <summary>Width up to the end of the last piece that is not spaces.</summary>
    public float ContentWidth { get; private set; }

    public float Ascent { get; private set; }

    public float Height { get; set; }

    /// <summary>Began by wrapping rather than at a line break.</summary>
    public bool Wrapped { get; init; }

    public void Add(string text, Font font, float size, Color? color, float width, bool space)
    {
        Pieces.Add(new TextPiece(text, font, size, color, Advance, width));
        Advance += width;
        if (!space)
        {
            ContentWidth = Advance;
        }

        Include(font, size);
    }

    public void Include(Font font, float size)
    {
        Ascent = Math.Max(Ascent, font.AscentEm * size);
        Height = Math.Max(Height, font.LineHeight(size));
    }

    /// <summary>Drops characters from the end until the line and "…" fit the width.</summary>
    public void EndWithEllipsis(float maxWidth)
    {
        while (Pieces.Count > 0)
        {
            var last = Pieces[^1];
            var dots = last.Font.Measure(TextLayout.EllipsisText, last.Size).X;
            var text = last.Text.TrimEnd(' ');
            while (text.Length > 0 && last.X + last.Font.Measure(text, last.Size).X + dots > maxWidth)
            {
                text = text[..^1].TrimEnd(' ');
            }

            if (text.Length > 0 || last.X + dots <= maxWidth || Pieces.Count == 1)
            {
                var w = last.Font.Measure(text + TextLayout.EllipsisText, last.Size).X;
                Pieces[^1] = last with { Text = text + TextLayout.EllipsisText, Width = w };
                Advance = ContentWidth = last.X + w;
                return;
            }

            Pieces.RemoveAt(Pieces.Count - 1);
        }
    }
}
