/*
 * Covers rich text from parsing to drawing. The table-driven test feeds markup to RichText.Parse
 * and flattens the resulting runs with Describe into one comparable string. The label tests then
 * check which text is drawn with rich text on or off, and how wrapping, ellipsis and shrinking
 * change the drawn lines.
 */
using System.Numerics;

using Engine.Core;
using Engine.Tests.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// Colours are compared as eight hex digits: a missing alpha becomes FF, and the short form
    /// #00F doubles each digit to 0000FFFF. A rejected opening tag leaves its closing tag literal
    /// too, all in one run, and an unclosed valid tag lasts to the end of the text.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        // input → runs as text[flags], b bold, i italic, c=colour, s=size
        { "plain", "plain[]" },
        { "a<b>bold</b>c", "a[] bold[b] c[]" },
        { "<i><b>both</b></i>", "both[bi]" },
        { "<color=#FF000080>red</color>", "red[c=#FF000080]" },
        { "<color=red>r</color><color=\"lime\">g</color>", "r[c=#FF0000FF] g[c=#00FF00FF]" },
        { "<size=20>v1.2</size>", "v1.2[s=20]" },
        { "<b>open to the end", "open to the end[b]" },
        { "</b>stray", "</b>stray[]" },
        { "<u>unknown</u>", "<u>unknown</u>[]" },
        { "<color=#GG0000>bad</color>", "<color=#GG0000>bad</color>[]" },
        { "<size=-3>x", "<size=-3>x[]" },
        { "a < b > c", "a < b > c[]" },
        { "<b><color=#00F>x</color>y</b>", "x[b,c=#0000FFFF] y[b]" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Tags_are_read_and_anything_else_stays_literal(string input, string expected)
    {
        var runs = RichText.Parse(input).Select(Describe);
        Assert.Equal(expected, string.Join(" ", runs));
    }

    [Fact]
    public void A_label_in_plain_mode_draws_the_tags_a_player_typed()
    {
        Label? rich = null;
        Label? plain = null;
        using var host = RenderingHost.Start(() =>
        {
            rich = UiFactory.Label(null, "Rich", "<b>Ace</b> <color=red>wins</color>", new Vector2(800, 40));
            // Text returns the markup as it was set, not the visible text, so both labels hold the
            // same string.
            plain = UiFactory.Label(null, "Plain", rich.Text, new Vector2(800, 40));
            plain.RichText = false;
        });
        host.Step();

        Assert.Equal("Ace wins", rich!.VisibleText);
        Assert.Equal(new[] { "Ace wins" }, rich.DrawnLines());
        Assert.Equal(new[] { "<b>Ace</b> <color=red>wins</color>" }, plain!.DrawnLines());
    }

    /// <summary>
    /// The lines are read straight after each change with no host step between, so DrawnLines must
    /// reflect the current properties at the time of the call.
    /// </summary>
    [Fact]
    public void Wrapping_line_breaks_and_fitting()
    {
        Label? label = null;
        using var host = RenderingHost.Start(() => label = UiFactory.Label(null, "Text", string.Empty, new Vector2(200, 60), default, 20f));

        label!.Text = "one two three four five six seven";
        var wrapped = label.DrawnLines();
        Assert.True(wrapped.Count > 1);
        // Each break replaces exactly one space, so joining the lines with spaces restores the
        // text.
        Assert.Equal(label.Text, string.Join(" ", wrapped));

        label.Text = "top\nbottom";
        Assert.Equal(new[] { "top", "bottom" }, label.DrawnLines());

        label.Wrap = false;
        label.Overflow = TextOverflow.Ellipsis;
        label.Text = "Mohammad Abdullah Al Mamun";
        var cut = Assert.Single(label.DrawnLines());
        Assert.EndsWith("…", cut, StringComparison.Ordinal);
        Assert.StartsWith("Moh", cut, StringComparison.Ordinal);

        label.Overflow = TextOverflow.Shrink;
        label.MinFontSize = 8f;
        // Wrap is still off from the ellipsis step, so the whole name must fit on one line by
        // scaling alone.
        Assert.Equal(new[] { label.Text }, label.DrawnLines());
        Assert.True(label.DrawnScale < 1f);
    }

    /// <summary>
    /// Flags have a fixed order: style, colour, size. Bold with italic gives bi without a comma,
    /// and a run with no styling gives empty brackets.
    /// </summary>
    private static string Describe(TextRun r)
    {
        var flags = new List<string>();
        if (r.Bold && r.Italic)
        {
            flags.Add("bi");
        }
        else if (r.Bold)
        {
            flags.Add("b");
        }
        else if (r.Italic)
        {
            flags.Add("i");
        }

        if (r.Color is Color c)
        {
            flags.Add("c=" + c.ToHex());
        }

        if (r.Size is float s)
        {
            flags.Add("s=" + s.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return $"{r.Text}[{string.Join(",", flags)}]";
    }
}
