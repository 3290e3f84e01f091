namespace Engine.Rendering;

/// <summary>The four shipped faces.</summary>
public enum FontStyle
{
    Regular,
    Bold,
    Oblique,
    BoldOblique,
}
