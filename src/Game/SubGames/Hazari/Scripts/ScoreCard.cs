using Engine.UI;

namespace Hazari;

/// <summary>One row of the score card.</summary>
public sealed class ScoreCard
{
    public Label? RankText;
    public Label? ScoreText;
    public Label? NameText;
    public Image? ProfilePic;
    public Image? ItemBG;
}
