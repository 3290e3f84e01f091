namespace Hazari;

/// <summary>Hazari's own setting: the human's hand layout, as a <see cref="CardViewOptions"/> value.</summary>
public sealed class HazariSettingsData
{
    /// <summary>The file key (not written to the file).</summary>
    public const string CLASS_NAME = "HazariSettingsData";

    public int currentCardSetting = -1;
}
