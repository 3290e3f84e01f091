using Engine.Core;
using Engine.UI;

/// <summary>One row of a score board: rank, picture, name and total, on the human's or the others' background.</summary>
public sealed class BasicScoreHandler : Component
{
    /// <summary>[0] the background of other players' rows, [1] the human's.</summary>
    public GameObject?[] backgrounds = new GameObject?[2];

    public Label textSerialNo = null!; // scene part
    public Image imgAvatarFace = null!; // scene part
    public Label textUserName = null!; // scene part
    public Label textUserScore = null!; // scene part

    public Sprite? AvatarFace
    {
        get => imgAvatarFace.Sprite;
        set => imgAvatarFace.Sprite = value;
    }

    public string UserName
    {
        get => textUserName.Text;
        set => textUserName.Text = value ?? string.Empty;
    }

    public string UserScore
    {
        get => textUserScore.Text;
        set => textUserScore.Text = value ?? string.Empty;
    }

    /// <summary>Whether the row shows the human's background.</summary>
    public bool IsPlayerRow => backgrounds.Length > 1 && backgrounds[1] is { ActiveSelf: true };

    public void SetPlayerBG() => SetBackground(true);

    public void SetNonePlayerBG() => SetBackground(false);

    public void SetScore(string score) => UserScore = score;

    public void SetAvatarFace(Sprite? sprite) => AvatarFace = sprite;

    public void SetName(int strSerialNo, string strName)
    {
        textSerialNo.Text = strSerialNo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        UserName = strName;
    }

    /// <summary>Kept for the boards that hand every row a deal's four scores; a row shows only its total.</summary>
    public void SetScores(string a, string b, string c, string d)
    {
    }

    private void SetBackground(bool player)
    {
        if (backgrounds.Length > 0)
        {
            backgrounds[0]?.SetActive(!player);
        }

        if (backgrounds.Length > 1)
        {
            backgrounds[1]?.SetActive(player);
        }
    }
}
