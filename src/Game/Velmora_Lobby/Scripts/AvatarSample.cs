using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>One avatar tile of the profile panels' grids, and the lobby's badge picture.</summary>
public sealed class AvatarSample : Component, IAvatarTile<AvatarSample>
{
    /// <summary>Pictures wider than this go to the big image.</summary>
    public const int SmallFaceWidth = AvatarFace.SmallFaceWidth;

    public Image? imgAvatarBigFace;
    public Image? imgAvatarSmallFace;
    public GameObject? _goHighLight;
    public Button? btnAvatar;
    public int avatarIndex;

    public int AvatarIndex => avatarIndex;

    public void InitAvatarFace(Texture picture, int index)
    {
        ArgumentNullException.ThrowIfNull(picture);
        avatarIndex = index;
        AvatarFace.Show(imgAvatarBigFace, imgAvatarSmallFace, picture);
    }

    /// <summary>The tile's tap runs the action with the tile.</summary>
    public void InitButtonAction(Action<AvatarSample>? action)
    {
        btnAvatar?.OnClick.RemoveAllListeners();
        if (action != null)
        {
            btnAvatar?.OnClick.AddListener(() => action(this));
        }
    }

    public void HightLightAvatar(bool state) => _goHighLight?.SetActive(state);
}
