/*
 * Displays the player record and writes back a new name or picture. LoadGameData does the reading
 * and runs on SetOpen and OpenCallback; SubmitName and SetAvater hand the change to
 * UserDataHandler and then update this panel and the menu directly, without a full reload.
 * CloseCallback has the menu refresh its own header. Label writes go through Set, which skips
 * unassigned labels.
 */
using System.Globalization;

using Engine.Core;
using Engine.UI;

using GlobalScripts;

using ZOLLAN_KIT;

namespace Hazari;

/// <summary>The standalone menu's profile: name (editable), level, coins, picture and both games' statistics.</summary>
public sealed class ProfilePanel : Component, IPanel
{
    public Label? m_displayNameTxt;
    public Label? m_levelTxt;
    public Label? m_CoinTxt;
    public Label? m_progressTxt;
    public Image? m_ProgresBarImg;
    public Image? m_AvaterImg;
    public Label? m_h_winRate_Txt;
    public Label? m_h_matchPlayed_Txt;
    public Label? m_h_matchWon_Txt;
    public Label? m_n_winRate_Txt;
    public Label? m_n_matchPlayed_Txt;
    public Label? m_n_matchWon_Txt;
    public GameObject? m_userNamePopUp;
    public InputField? m_userName_I_Txt;
    public Button? m_editUserName;
    public Button? m_submitBtn;
    public Button? m_PopUpexitBtn;
    public Button? m_exitBtn;
    public Button? m_backBtn;
    public HazariMenuPanel? menu;
    public bool isOpen;

    public Transform GetTransform() => Transform;

    public bool IsOpen() => isOpen;

    public void SetOpen(bool open)
    {
        isOpen = open;
        GameObject.SetActive(open);
        // Runs on closing as well as opening, so the labels are refreshed in both cases.
        LoadGameData();
    }

    public void OpenCallback() => LoadGameData();

    public void CloseCallback()
    {
        isOpen = false;
        menu?.OpenCallback();
        GameObject.SetActive(false);
    }

    /// <summary>The progress text and bar for a record: wins counted in tens, by level.</summary>
    public static (string Text, float Fill) Progress(int wins, int level)
    {
        // No wins gets its own two-digit text; the counts below are written without padding, as in
        // "3/10".
        if (wins <= 0)
        {
            return ("00/10", 0f);
        }

        // The divisor is 10 up to level 2 and grows by 10 with each level after that. At level 1,
        // 23 wins leave 3, giving "3/10" and a fill of 0.3; at level 3 the divisor is 20, so 27
        // wins leave 7, giving "7/10" and 0.7.
        var n = level <= 1 ? wins % 10 : wins % ((10 * level) - 10);
        return (n.ToString(CultureInfo.InvariantCulture) + "/10", n * 0.1f);
    }

    public void LoadGameData()
    {
        // With no player record nothing is written, and the labels keep their earlier text.
        if (UserDataHandler.Instance is not { } user)
        {
            return;
        }

        var hazari = user.GameData.ElementAtOrDefault((int)GameType.Hazari)?.PlayerStats;
        Set(m_displayNameTxt, user.Name);
        Set(m_levelTxt, "Level : " + (hazari?.Level ?? 0).ToString(CultureInfo.InvariantCulture));
        Set(m_CoinTxt, "Coin : " + NumberFormatter.FormatNumber(user.Coin));
        var index = EngineRuntime.Require().Prefs.GetInt("LocalAvaterIndex", 0);
        if (m_AvaterImg != null && user.LocalAvaters.ElementAtOrDefault(index) is { } face)
        {
            m_AvaterImg.Sprite = new Sprite(face);
        }

        // Without a Hazari record the wins are 0, so Progress returns at its first check and the
        // default level of 1 has no effect on the result.
        var (text, fill) = Progress(hazari?.MatchesWon ?? 0, hazari?.Level ?? 1);
        Set(m_progressTxt, text);
        if (m_ProgresBarImg != null)
        {
            m_ProgresBarImg.FillAmount = fill;
        }

        Stats(hazari, m_h_winRate_Txt, m_h_matchPlayed_Txt, m_h_matchWon_Txt);
        // Nine Cards only fills its three statistics; level and progress above come from the
        // Hazari record alone.
        Stats(user.GameData.ElementAtOrDefault((int)GameType.NineCards)?.PlayerStats, m_n_winRate_Txt, m_n_matchPlayed_Txt, m_n_matchWon_Txt);
    }

    /// <summary>The typed name, or "Guest" for an empty one.</summary>
    public void SubmitName()
    {
        // The pattern fails for an unassigned field, null text and an empty string alike, and each
        // gives "Guest". Text made only of spaces has a length above zero and is kept as typed.
        var name = m_userName_I_Txt?.Text is { Length: > 0 } typed ? typed : "Guest";
        UserDataHandler.Instance?.UpdateUserName(name);
        Set(m_displayNameTxt, name);
        menu?.UpdateNameUI(name);
    }

    public void SetAvater(int index)
    {
        if (UserDataHandler.Instance is not { } user)
        {
            return;
        }

        user.UpdateLocalAvater(index);
        if (user.LocalAvaters.ElementAtOrDefault(index) is { } face)
        {
            // One Sprite is built and shared by this panel's image and the menu's, so both show
            // the new picture at once.
            var picture = new Sprite(face);
            if (m_AvaterImg != null)
            {
                m_AvaterImg.Sprite = picture;
            }

            menu?.UpdateAvaterUI(picture);
        }
    }

    protected override void Start()
    {
        m_editUserName?.OnClick.AddListener(() => m_userNamePopUp?.SetActive(true));
        m_PopUpexitBtn?.OnClick.AddListener(() => m_userNamePopUp?.SetActive(false));
        m_exitBtn?.OnClick.AddListener(CloseCallback);
        m_submitBtn?.OnClick.AddListener(SubmitName);
    }

    private static void Stats(PlayerDataModel? stats, Label? rate, Label? played, Label? won)
    {
        // F0 rounds to a whole number, so 66.7 shows as "67%"; a missing record shows "0%".
        Set(rate, (stats?.WinPercentage ?? 0).ToString("F0", CultureInfo.InvariantCulture) + "%");
        Set(played, (stats?.MatchePlayed ?? 0).ToString(CultureInfo.InvariantCulture));
        Set(won, (stats?.MatchesWon ?? 0).ToString(CultureInfo.InvariantCulture));
    }

    private static void Set(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }
}
