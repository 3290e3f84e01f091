/// <summary>
/// One quick-chat phrase. Shown as <see cref="LocalText"/> in <see cref="FontAsset"/> when
/// <see cref="IsLocalized"/> is on, else as <see cref="GlobalText"/> in the widget's own font.
/// </summary>
public sealed class LocalizationData
{
    public string Name { get; set; } = "";

    public bool IsLocalized { get; set; }

    public string LocalText { get; set; } = "";

    public string GlobalText { get; set; } = "";

    /// <summary>The text a widget shows for this phrase.</summary>
    public string DisplayText => IsLocalized ? LocalText : GlobalText;
}
