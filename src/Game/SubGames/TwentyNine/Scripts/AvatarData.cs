using Engine.UI;

namespace TwentyNine;

/// <summary>One seat card of the matchmaking: the face, the name and the country flag.</summary>
public sealed class AvatarData
{
    /// <summary>A label for the designer.</summary>
    public string objectName = "";
    public Image? imgAvatarFace;
    public Label? txtAvatarName;
    public Image? imgCountryFlag;
}
