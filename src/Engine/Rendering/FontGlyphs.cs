namespace Engine.Rendering;

/// <summary>The characters every font atlas carries: ASCII, Latin-1 and the symbols the games show.</summary>
public static class FontGlyphs
{
    /// <summary>Suits (filled and hollow), stars, ticks and crosses, bullet, ellipsis, arrows, dashes, quotes, currency.</summary>
    public const string Symbols = "♠♥♦♣♤♡♢♧★☆✓✔✕✖✗✘•…←→↑↓–—‘’“”€™−";

    private static readonly int[] All = Build();

    public static ReadOnlySpan<int> Codepoints => All;

    private static int[] Build()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c <= 255; c++)
        {
            list.Add(c);
        }

        foreach (var ch in Symbols)
        {
            list.Add(ch);
        }

        return list.ToArray();
    }
}
