using Engine.Core;
using Engine.UI;

/// <summary>
/// The first-run picker: a grid of avatars and a name. Save (once the name is valid) stores both;
/// the cross keeps the record as it is. Either way the picker never comes back.
/// </summary>
public sealed class AvatarSelectHandler : Component
{
    /// <summary>Shown when Save is tapped while the name is not valid: the button alone would only look dim.</summary>
    public const string NameHint = "Type a name of 3 to 16 letters first";

    public RectTransform? avatarsContent;
    public AvatarSample? avatarTemplate;
    public InputField? inputUserName;
    public Button? buttonSave;
    public Button? buttonCross;
    public Action<AvatarSample>? actionAvatarButton;
    public List<AvatarSample> avatarSamplesList = new();
    public int avatarIndex;
    public string avatarName = "User";
    public bool _isUserNameChanged;
    public bool _isUserAvatarChanged;

    public void InitAvatars()
    {
        if (UserDataHandler.Instance is not { } record || avatarsContent == null || avatarTemplate == null)
        {
            return;
        }

        avatarSamplesList = AvatarGrid.Fill(avatarsContent, avatarTemplate, record.LocalAvaters, tile => actionAvatarButton?.Invoke(tile));

        // The picture the record holds is the choice until another is tapped, and shows as chosen.
        avatarIndex = Math.Clamp(record.LocalAvaterIndex, 0, Math.Max(0, avatarSamplesList.Count - 1));
        AvatarGrid.Highlight(avatarSamplesList, avatarSamplesList.ElementAtOrDefault(avatarIndex));
    }

    public void OnButtonAvatarClick(AvatarSample tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        AvatarGrid.Highlight(avatarSamplesList, tile);
        avatarIndex = tile.AvatarIndex;
        _isUserAvatarChanged = true;
    }

    public void OnUserNameInput(string text)
    {
        if (ProfileManager.TryCleanName(text, out var name))
        {
            avatarName = name;
            _isUserNameChanged = true;
        }
        else
        {
            _isUserNameChanged = false;
        }

        if (buttonSave != null)
        {
            buttonSave.Interactable = _isUserNameChanged;
        }
    }

    public void OnClickCrossButton()
    {
        if (inputUserName != null)
        {
            inputUserName.Text = "";
        }

        GameObject.SetActive(false);
        ProfileManager.AvatarSelectorShowed();
    }

    public void OnClickSaveButton()
    {
        // Read before the input is emptied, which clears the flag.
        var named = _isUserNameChanged;
        if (!named)
        {
            return;
        }

        if (inputUserName != null)
        {
            inputUserName.Text = "";
        }

        ProfileManager.AvatarSelectorShowed();
        ProfileManager.Instance?.SetAvatarIndex(avatarIndex);
        ProfileManager.Instance?.SetUserName(avatarName);
        GameObject.SetActive(false);
        FirebaseAnalyticsController.Instance?.LogEvent("UserName", "Lobby", "First Time UserName Set");
    }

    protected override void OnEnable() => actionAvatarButton += OnButtonAvatarClick;

    protected override void OnDisable() => actionAvatarButton -= OnButtonAvatarClick;

    protected override void Start()
    {
        if (buttonSave != null)
        {
            buttonSave.Interactable = false;
        }

        InitAvatars();
        inputUserName?.OnValueChanged.AddListener(OnUserNameInput);
        if (buttonSave != null)
        {
            HintWhenDim(buttonSave);
        }

        buttonCross?.OnClick.AddListener(OnClickCrossButton);
        buttonSave?.OnClick.AddListener(OnClickSaveButton);
    }

    /// <summary>
    /// A tap on Save while it is dim says why in a toast below it (a picker's Save is dim until the name is
    /// valid); in the toast's usual place it covered the picker's title.
    /// </summary>
    public static void HintWhenDim(Button save)
    {
        ArgumentNullException.ThrowIfNull(save);
        var taps = save.GetComponent<PointerEventRelay>() ?? save.GameObject.AddComponent<PointerEventRelay>();
        taps.Click.AddListener(_ =>
        {
            if (!save.Interactable)
            {
                ToastNotification.instance?.ShowBelow(NameHint, save.RectTransform!, autoHide: true, duration: 1.5f); // a button is a UI object
            }
        });
    }
}
