using Engine.Core;
using Engine.UI;

namespace TwentyNine;

/// <summary>
/// The Twenty-Nine lobby's first-run picker: a picture from the player's avatar list and a name. Save stores
/// both and logs the first-time event; the cross stores nothing. Either way the lobby is told, which marks
/// the picker as shown (the key the main lobby's picker reads too).
/// </summary>
public sealed class AvatarSelectHandler : Component
{
    public const string NameEvent = "UserName";
    public const string NameEventValue = "First Time UserName Set";
    public const string AvatarEvent = "UserAvatar";
    public const string AvatarEventValue = "First Time UserAvatar Set";
    public const string EventParameter = "Lobby";

    public RectTransform? avatarsContent;
    public ProfileAvatarHandler? avatarTemplate;
    public InputField? inputUserName;
    public Button? buttonSave;
    public Button? buttonCross;
    public Action<ProfileAvatarHandler>? actionAvatarButton;
    public List<ProfileAvatarHandler> avatarSamplesList = new();
    public int avatarIndex;
    public string avatarName = "User";
    public bool _isUserNameChanged;
    public bool _isUserAvatarChanged;

    public void OnButtonAvatarClick(ProfileAvatarHandler entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        AvatarGrid.Highlight(avatarSamplesList, entry);
        avatarIndex = entry.AvatarIndex;
        _isUserAvatarChanged = true;
    }

    /// <summary>Runs on every change of the field: a valid name (the lobbies' one name rule) enables Save and is remembered.</summary>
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
        ClearField();
        GameObject.SetActive(false);
        LobbyHandler.Instance?.AvatarSelectorShowed();
    }

    public void OnClickSaveButton()
    {
        // Read before the field is cleared, which clears the flag: a typed name logs the name event.
        var named = _isUserNameChanged;
        ClearField();
        UserDataHandler.Instance?.UpdateLocalAvater(avatarIndex);
        UserDataHandler.Instance?.UpdateUserName(avatarName);
        FirebaseAnalyticsController.Instance?.LogEvent(named ? NameEvent : AvatarEvent, EventParameter, named ? NameEventValue : AvatarEventValue);
        LobbyHandler.Instance?.AvatarSelectorShowed();
        GameObject.SetActive(false);
    }

    protected override void OnEnable() => actionAvatarButton += OnButtonAvatarClick;

    protected override void OnDisable() => actionAvatarButton -= OnButtonAvatarClick;

    protected override void Start()
    {
        if (buttonSave != null)
        {
            buttonSave.Interactable = false;
        }

        if (UserDataHandler.Instance is { } record && avatarsContent != null && avatarTemplate != null)
        {
            avatarSamplesList = AvatarGrid.Fill(avatarsContent, avatarTemplate, record.LocalAvaters, entry => actionAvatarButton?.Invoke(entry));

            // The picture Save stores until another is tapped shows as chosen.
            AvatarGrid.Highlight(avatarSamplesList, avatarSamplesList.ElementAtOrDefault(avatarIndex));
        }

        if (buttonSave != null)
        {
            global::AvatarSelectHandler.HintWhenDim(buttonSave);
        }

        inputUserName?.OnValueChanged.AddListener(OnUserNameInput);
        buttonCross?.OnClick.AddListener(OnClickCrossButton);
        buttonSave?.OnClick.AddListener(OnClickSaveButton);
    }

    private void ClearField()
    {
        if (inputUserName != null)
        {
            inputUserName.Text = "";
        }
    }
}
