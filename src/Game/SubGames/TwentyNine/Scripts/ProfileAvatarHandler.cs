using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace TwentyNine;

/// <summary>One picture entry of the Twenty-Nine lobby: the picker's grid and the lobby's own player picture.</summary>
public sealed class ProfileAvatarHandler : Component, IAvatarTile<ProfileAvatarHandler>
{
    public Image? imgAvatarBigFace;
    public Image? imgAvatarSmallFace;
    public GameObject? _goHighLight;
    public Button? btnAvatar;
    public int avatarIndex;

    public int AvatarIndex => avatarIndex;

    /// <summary>A picture wider than 128 pixels goes into the big frame, any other into the small one.</summary>
    public void InitAvatarFace(Texture face, int index)
    {
        ArgumentNullException.ThrowIfNull(face);
        avatarIndex = index;
        AvatarFace.Show(imgAvatarBigFace, imgAvatarSmallFace, face);
    }

    /// <summary>A tap on the entry calls the action with the entry (nothing without an action).</summary>
    public void InitButtonAction(Action<ProfileAvatarHandler>? action)
    {
        btnAvatar?.OnClick.RemoveAllListeners();
        if (action != null)
        {
            btnAvatar?.OnClick.AddListener(() => action(this));
        }
    }

    public void HightLightAvatar(bool state) => _goHighLight?.SetActive(state);
}
