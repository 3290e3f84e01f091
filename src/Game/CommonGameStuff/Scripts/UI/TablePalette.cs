using Engine.Core;

/// <summary>The card table's own colours, beside the toolkit's palette: the felt, card faces and suits.</summary>
public static class TablePalette
{
    public static readonly Color Felt = Color.FromHex("#1E5D40");
    public static readonly Color FeltDark = Color.FromHex("#133D2A");
    public static readonly Color CardFace = Color.FromHex("#FBFAF6");
    public static readonly Color SuitRed = Color.FromHex("#D23C3C");
    public static readonly Color SuitBlack = Color.FromHex("#1C1F26");
}
