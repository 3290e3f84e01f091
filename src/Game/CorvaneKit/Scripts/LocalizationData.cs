using Engine.Rendering;

/// <summary>
/// One quick-chat phrase. Shown as <see cref="LocalText"/> in <see cref="FontAsset"/> when
/// <see cref="IsLocalized"/> is on, else as <see cref="GlobalText"/> in the widget's own font.
/// </summary>
public sealed class LocalizationData
{
    public string Name { get; set; } = "";

    public bool IsLocalized { get; set; }

    /// <summary>The font of <see cref="LocalText"/>; the widget's own font when empty.</summary>
    public Font? FontAsset { get; set; }

    public string LocalText { get; set; } = "";

    public string GlobalText { get; set; } = "";

    public Texture? Icon { get; set; }

    /// <summary>The text a widget shows for this phrase.</summary>
    public string DisplayText => IsLocalized ? LocalText : GlobalText;

    /// <summary>The font a widget draws this phrase in, given its own.</summary>
    public Font DisplayFont(Font widgetFont) => IsLocalized && FontAsset != null ? FontAsset : widgetFont;
}
