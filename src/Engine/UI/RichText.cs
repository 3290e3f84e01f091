/*
 * Turns marked-up text into styled runs in one left-to-right pass. Parse collects literal
 * characters in a buffer and offers each possible tag to TryApply, which changes the open-style
 * state only when it accepts the tag. Before any such change the buffer is flushed into a run, so
 * text keeps the style it was read under. Strip reuses Parse, so both agree on what counts as a
 * tag.
 */
using System.Globalization;
using System.Text;

using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Reads the rich-text tags <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;color=#RRGGBB[AA]|name&gt;</c> and
/// <c>&lt;size=N&gt;</c> with their closing tags. A tag that is not one of these, has a bad value, or closes
/// nothing open stays as literal text; a tag left open runs to the end.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.FromHex("#00FFFF"),
        ["black"] = Color.FromHex("#000000"),
        ["blue"] = Color.FromHex("#0000FF"),
        ["brown"] = Color.FromHex("#A52A2A"),
        ["cyan"] = Color.FromHex("#00FFFF"),
        ["darkblue"] = Color.FromHex("#0000A0"),
        ["fuchsia"] = Color.FromHex("#FF00FF"),
        ["green"] = Color.FromHex("#008000"),
        ["grey"] = Color.FromHex("#808080"),
        ["gray"] = Color.FromHex("#808080"),
        ["lightblue"] = Color.FromHex("#ADD8E6"),
        ["lime"] = Color.FromHex("#00FF00"),
        ["magenta"] = Color.FromHex("#FF00FF"),
        ["maroon"] = Color.FromHex("#800000"),
        ["navy"] = Color.FromHex("#000080"),
        ["olive"] = Color.FromHex("#808000"),
        ["orange"] = Color.FromHex("#FFA500"),
        ["purple"] = Color.FromHex("#800080"),
        ["red"] = Color.FromHex("#FF0000"),
        ["silver"] = Color.FromHex("#C0C0C0"),
        ["teal"] = Color.FromHex("#008080"),
        ["white"] = Color.FromHex("#FFFFFF"),
        ["yellow"] = Color.FromHex("#FFFF00"),
    };

    /// <summary>Splits marked-up text into runs of one style each (adjacent runs of one style merged).</summary>
    public static List<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text))
        {
            return runs;
        }

        // Bold and italic are nesting depths, while colours and sizes are stacks whose last entry
        // wins. The four are independent, so tags may overlap: in "<b><i>x</b>y</i>", x is bold
        // and italic and y is italic only.
        var bold = 0;
        var italic = 0;
        var colors = new List<Color>();
        var sizes = new List<float>();
        var pending = new StringBuilder();

        void Flush()
        {
            if (pending.Length == 0)
            {
                return;
            }

            // A null colour or size means no such tag is open here.
            var run = new TextRun(pending.ToString(), bold > 0, italic > 0, colors.Count > 0 ? colors[^1] : null, sizes.Count > 0 ? sizes[^1] : null);
            pending.Clear();
            // Runs are compared with their text blanked, so only style counts. "x<b></b>y"
            // therefore gives the single run "xy".
            if (runs.Count > 0 && runs[^1] with { Text = string.Empty } == run with { Text = string.Empty })
            {
                runs[^1] = runs[^1] with { Text = runs[^1].Text + run.Text };
            }
            else
            {
                runs.Add(run);
            }
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                var next = text.IndexOf('<', i + 1);
                // A second '<' before the '>' makes this one literal. In "a < b <b>c", the first
                // '<' is kept as text and the later "<b>" is still read.
                if (close > i && (next < 0 || next > close))
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (TryApply(tag, ref bold, ref italic, colors, sizes, Flush))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }

            // A rejected tag loses only its '<' to the buffer here; the rest is then scanned as
            // ordinary characters.
            pending.Append(c);
            i++;
        }

        Flush();
        return runs;
    }

    /// <summary>The text without the tags that <see cref="Parse"/> would read.</summary>
    public static string Strip(string? text)
    {
        var sb = new StringBuilder();
        foreach (var r in Parse(text))
        {
            sb.Append(r.Text);
        }

        return sb.ToString();
    }

    /// <summary>A colour by tag value: "#RRGGBB", "#RRGGBBAA" or a name; quotes allowed.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        value = Unquote(value);
        if (value.Length > 0 && value[0] == '#')
        {
            return Color.TryFromHex(value.ToString(), out color);
        }

        // Names ignore case, unlike the tags themselves: "color=RED" works, "COLOR=red" stays
        // literal.
        return Names.TryGetValue(value.ToString(), out color);
    }

    /// <summary>
    /// Returns false with the state and buffer untouched. On success, flush must run before the
    /// state changes, or the buffered text would take the new style.
    /// </summary>
    private static bool TryApply(ReadOnlySpan<char> tag, ref int bold, ref int italic, List<Color> colors, List<float> sizes, Action flush)
    {
        switch (tag)
        {
            case "b":
                flush();
                bold++;
                return true;
            // With nothing open, the guard fails and the tag falls through to the final false, so
            // the depth can't go below zero.
            case "/b" when bold > 0:
                flush();
                bold--;
                return true;
            case "i":
                flush();
                italic++;
                return true;
            case "/i" when italic > 0:
                flush();
                italic--;
                return true;
            case "/color" when colors.Count > 0:
                flush();
                colors.RemoveAt(colors.Count - 1);
                return true;
            case "/size" when sizes.Count > 0:
                flush();
                sizes.RemoveAt(sizes.Count - 1);
                return true;
        }

        if (tag.StartsWith("color=", StringComparison.Ordinal) && TryParseColor(tag[6..], out var color))
        {
            flush();
            colors.Add(color);
            return true;
        }

        // Invariant culture keeps "1.5" readable under every locale. Zero, negative, NaN and
        // infinite sizes are refused, leaving the tag as text.
        if (tag.StartsWith("size=", StringComparison.Ordinal)
            && float.TryParse(Unquote(tag[5..]), NumberStyles.Float, CultureInfo.InvariantCulture, out var size)
            && size > 0f && float.IsFinite(size))
        {
            flush();
            sizes.Add(size);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Removes one surrounding pair only. The length check keeps a lone quote from being sliced as
    /// if it were a pair.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && v[0] == '"' && v[^1] == '"' ? v[1..^1] : v;
}
