namespace NineCardGame;

/// <summary>Nine Card's own setting: the human's hand layout, as a <see cref="CardViewOptions"/> value.</summary>
public sealed class NineCardSettingsData
{
    /// <summary>The file key (not written to the file).</summary>
    public const string CLASS_NAME = "NineCardSettingsData";

    public int currentCardSetting = -1;
}
