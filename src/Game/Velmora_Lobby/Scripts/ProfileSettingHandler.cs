/*
 * Shows the player's record in the profile panel and collects edits to it before anything is
 * written. Enabling the component runs InitUserData, which copies the record into the labels and
 * clears pending edits. A typed name and a picked avatar wait in strUserNewName and avatarIndex,
 * each with its own changed flag, until OnClickSaveUserDataButton passes them to ProfileManager.
 * Start binds the buttons and, after a short delay, builds the avatar tiles and fills the panel
 * again.
 */
using System.Globalization;

using Engine.Core;
using Engine.UI;

/// <summary>
/// The profile panel: id, name, coins, level and each main game's statistics, with a new name and a
/// new picture saved together. The cross leaves the record as it is.
/// </summary>
public sealed class ProfileSettingHandler : Component
{
    /// <summary>
    /// Divisor for both the level text and the slider: level 7 reads "07/10" and fills 0.7 of the
    /// bar.
    /// </summary>
    public const int LevelSteps = 10;
    public const float InitDelaySeconds = 0.2f;

    public GameObject? goProfileSettingPanel;
    public GameObject? goNameEditPanel;
    public AvatarSample? userAvatarSample;
    public Label? textUserID;
    public Label? textUserName;
    public Label? textUserTotalCoin;
    public Slider? sliderUserLevel;
    public Label? textUserLevel;
    public RectTransform? avatarsContent;
    public Button? buttonNameEdit;
    public Button? buttonSaveUserData;
    public Button? buttonCross;
    public InputField? inputUserName;
    public Button? buttonSaveUserName;

    /// <summary>One row per main game, index = game type 0 to 5: a label, then played, won and win %.</summary>
    public List<Transform> gameDataRowList = new();
    public AvatarSample? avatarTemplate;
    /// <summary>
    /// Called by the avatar tiles with the clicked tile; OnButtonAvatarClick is attached only while
    /// the component is enabled.
    /// </summary>
    public Action<AvatarSample>? actionAvatarButton;
    public List<AvatarSample> avatarSamplesList = new();
    /// <summary>
    /// The last typed name that passed the name rule, already trimmed. It counts as an edit only
    /// once _isChangedName is set.
    /// </summary>
    public string strUserNewName = "";
    /// <summary>
    /// The picture shown in the panel: the record's own after InitUserData, then whichever tile was
    /// clicked last.
    /// </summary>
    public int avatarIndex;
    public bool _isChangedName;
    public bool _isChangedAvatar;

    /// <summary>"01/10" below level 10, else the level as it is, over ten.</summary>
    public static string LevelText(int level) =>
        (level < 10 ? "0" : "") + level.ToString(CultureInfo.InvariantCulture) + "/" + LevelSteps.ToString(CultureInfo.InvariantCulture);

    /// <summary>The win percentage rounded to a whole number, with "%".</summary>
    public static string WinText(float percentage) =>
        Math.Round(percentage, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Fills the grid once: when tiles already exist it returns, so a repeated call adds no second
    /// set. It also does nothing until the record, the container and the template are there.
    /// </summary>
    public void InitAvatars()
    {
        if (UserDataHandler.Instance is not { } record || avatarsContent == null || avatarTemplate == null || avatarSamplesList.Count > 0)
        {
            return;
        }

        // The lambda reads actionAvatarButton at click time, so tiles keep working when handlers
        // are attached or removed after the grid is built.
        avatarSamplesList = AvatarGrid.Fill(avatarsContent, avatarTemplate, record.LocalAvaters, tile => actionAvatarButton?.Invoke(tile));
        // ElementAtOrDefault gives null instead of throwing when the index has no tile.
        AvatarGrid.Highlight(avatarSamplesList, avatarSamplesList.ElementAtOrDefault(avatarIndex));
    }

    /// <summary>
    /// Runs at every enable and once more after the delay in Start, because the first enable comes
    /// before the tiles exist and so has none to highlight.
    /// </summary>
    public void InitUserData()
    {
        if (UserDataHandler.Instance is not { } record)
        {
            return;
        }

        // Shown afresh: nothing of an earlier, unsaved edit carries over.
        _isChangedName = false;
        _isChangedAvatar = false;
        SetInteractable(buttonSaveUserData, false);
        SetInteractable(buttonSaveUserName, false);
        // Has to be set before the face and the highlight below, which both use it; otherwise they
        // would show an unsaved pick.
        avatarIndex = record.LocalAvaterIndex;
        if (record.LocalAvaters.Count > 0)
        {
            userAvatarSample?.InitAvatarFace(record.LocalAvaters[avatarIndex], avatarIndex);
        }

        AvatarGrid.Highlight(avatarSamplesList, avatarSamplesList.ElementAtOrDefault(avatarIndex));
        SetText(textUserID, "UID " + record.PlayerID);
        SetText(textUserName, record.Name);
        UpdateUserTotalCoin();
        SetText(textUserLevel, LevelText(record.UserLevel));
        // The float cast avoids integer division, which would give 0 for every level from 1 to 9.
        // The clamp holds the bar at full above level 10, so level 25 gives 1 while the text reads
        // "25/10".
        sliderUserLevel?.SetValueWithoutNotify(Math.Clamp(record.UserLevel / (float)LevelSteps, 0f, 1f));
        goNameEditPanel?.SetActive(false);
        InitAllGamesData();
    }

    public void InitAllGamesData()
    {
        if (UserDataHandler.Instance is not { } record)
        {
            return;
        }

        foreach (var data in record.GameData)
        {
            var type = (int)data.GameType;
            // The game type doubles as the row index, so a type beyond Spades or without a row is
            // skipped.
            if (type < 0 || type > (int)GameType.Spades || type >= gameDataRowList.Count)
            {
                continue;
            }

            var stats = data.PlayerStats;
            // Recalculates the percentage before WinText reads it below.
            stats.UpdateWinPercentages();
            SetData(gameDataRowList[type], [
                stats.MatchePlayed.ToString(CultureInfo.InvariantCulture),
                stats.MatchesWon.ToString(CultureInfo.InvariantCulture),
                WinText(stats.WinPercentage)]);
        }
    }

    public static void SetData(Transform row, IReadOnlyList<string> values)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(values);
        // Child 0 is the row's caption, so values[0] goes to child 1, values[1] to child 2. The
        // loop ends with the shorter side: spare children keep their text and spare values are
        // dropped.
        for (var k = 1; k < row.ChildCount && k - 1 < values.Count; k++)
        {
            if (row.GetChild(k).GameObject.GetComponent<Label>() is { } label)
            {
                label.Text = values[k - 1];
            }
        }
    }

    /// <summary>
    /// Also the handler for the record's coin event, so the total follows changes while the panel
    /// is open.
    /// </summary>
    public void UpdateUserTotalCoin()
    {
        if (UserDataHandler.Instance is { } record)
        {
            SetText(textUserTotalCoin, NumberFormatter.FormatNumber(record.Coin));
        }
    }

    /// <summary>
    /// Runs on each change of the input. " Bob " stores "Bob" and enables the button; going on to
    /// "Al" disables it and leaves "Bob" stored.
    /// </summary>
    public void OnValueChangeUserNameInput(string text)
    {
        var valid = ProfileManager.TryCleanName(text, out var name);
        if (valid)
        {
            strUserNewName = name;
        }

        SetInteractable(buttonSaveUserName, valid);
    }

    /// <summary>
    /// Changes only the preview and the pending index; the record keeps its picture until the save
    /// button is clicked.
    /// </summary>
    public void OnButtonAvatarClick(AvatarSample tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        SetInteractable(buttonSaveUserData, true);
        AvatarGrid.Highlight(avatarSamplesList, tile);
        avatarIndex = tile.AvatarIndex;
        userAvatarSample?.InitAvatarFace(UserDataHandler.Instance!.LocalAvaters[avatarIndex], avatarIndex); // the tile came from the record's list
        _isChangedAvatar = true;
    }

    /// <summary>
    /// Accepts the name for this panel only and enables the main save button. The check stops the
    /// initial empty text; the cleaned result can be discarded because strUserNewName was trimmed
    /// when stored.
    /// </summary>
    public void OnClickSaveUserNameButton()
    {
        if (!ProfileManager.TryCleanName(strUserNewName, out _))
        {
            return;
        }

        _isChangedName = true;
        SetText(textUserName, strUserNewName);
        SetInteractable(buttonSaveUserData, true);
        goNameEditPanel?.SetActive(false);
    }

    /// <summary>
    /// Writes only what was changed, so saving a new picture does not rewrite the name.
    /// ProfileManager checks the name again and schedules the badge refresh.
    /// </summary>
    public void OnClickSaveUserDataButton()
    {
        if (_isChangedName)
        {
            ProfileManager.Instance?.SetUserName(strUserNewName);
            FirebaseAnalyticsController.Instance?.LogEvent("UserName", "ProfileSetting", "UserNameChanged");
        }

        if (_isChangedAvatar)
        {
            ProfileManager.Instance?.SetAvatarIndex(avatarIndex);
            FirebaseAnalyticsController.Instance?.LogEvent("UserAvatar", "ProfileSetting", "UserAvatarChanged");
        }

        goProfileSettingPanel?.SetActive(false);
    }

    /// <summary>
    /// Pending edits are not undone here; InitUserData clears their flags at the next enable.
    /// </summary>
    public void OnClickCrossButton() => goProfileSettingPanel?.SetActive(false);

    public void OpenNameEditor()
    {
        if (inputUserName != null)
        {
            inputUserName.Text = "";
        }

        goNameEditPanel?.SetActive(true);
    }

    protected override void OnEnable()
    {
        // Paired with the removal in OnDisable; without it, each reopening would add another
        // handler and one click would run several times.
        actionAvatarButton += OnButtonAvatarClick;
        InitUserData();
    }

    protected override void OnDisable() => actionAvatarButton -= OnButtonAvatarClick;

    protected override void Start()
    {
        buttonNameEdit?.OnClick.AddListener(OpenNameEditor);
        buttonSaveUserData?.OnClick.AddListener(OnClickSaveUserDataButton);
        buttonSaveUserName?.OnClick.AddListener(OnClickSaveUserNameButton);
        buttonCross?.OnClick.AddListener(OnClickCrossButton);
        inputUserName?.OnValueChanged.AddListener(OnValueChangeUserNameInput);
        Invoke(() =>
        {
            // The tiles must exist before InitUserData can highlight the current one.
            InitAvatars();
            InitUserData();
        }, InitDelaySeconds);
        if (UserDataHandler.Instance is { } record)
        {
            record.eventOnChangedTotalCoin += UpdateUserTotalCoin;
        }
    }

    private static void SetText(Label? label, string text)
    {
        // Skips a missing or destroyed label, so callers need no check of their own.
        if (label is { IsDestroyed: false })
        {
            label.Text = text;
        }
    }

    private static void SetInteractable(Button? button, bool value)
    {
        if (button is { IsDestroyed: false })
        {
            button.Interactable = value;
        }
    }
}
