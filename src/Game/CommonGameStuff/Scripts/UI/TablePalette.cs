using Engine.Core;

using ZOLLAN_KIT;

/// <summary>The card table's own colours, beside the toolkit's palette: the felt, card faces and suits.</summary>
public static class TablePalette
{
    public static readonly Color Felt = Color.FromHex("#1E5D40");
    public static readonly Color FeltDark = Color.FromHex("#133D2A");
    public static readonly Color CardFace = Color.FromHex("#FBFAF6");

    // The suits of the drawn cards, so a suit printed as text matches the cards on the table.
    public static readonly Color SuitRed = SuitShapes.Red;
    public static readonly Color SuitBlack = SuitShapes.Black;
}
