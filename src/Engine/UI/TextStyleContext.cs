using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a layout needs to know of its label: faces, size, scale (shrinking) and line spacing.</summary>
internal readonly record struct TextStyleContext(FontSet Fonts, Font? Font, FontStyle Style, float Size, float Scale, float LineSpacing)
{
    public Font FontFor(bool bold, bool italic)
    {
        if (Font != null)
        {
            return Font;
        }

        var b = bold || Style is FontStyle.Bold or FontStyle.BoldOblique;
        var i = italic || Style is FontStyle.Oblique or FontStyle.BoldOblique;
        return Fonts.Get(b ? (i ? FontStyle.BoldOblique : FontStyle.Bold) : (i ? FontStyle.Oblique : FontStyle.Regular));
    }
}
