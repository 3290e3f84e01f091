using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>One avatar tile of the profile panels' grids, and the lobby's badge picture.</summary>
public sealed class AvatarSample : Component
{
    /// <summary>Pictures wider than this go to the big image.</summary>
    public const int SmallFaceWidth = 128;

    public Image? imgAvatarBigFace;
    public Image? imgAvatarSmallFace;
    public GameObject? _goHighLight;
    public Button? btnAvatar;
    public int avatarIndex;

    public int AvatarIndex => avatarIndex;

    public void InitAvatarFace(Texture picture, int index)
    {
        ArgumentNullException.ThrowIfNull(picture);
        var big = picture.Width > SmallFaceWidth;
        avatarIndex = index;
        if (ReferenceEquals(imgAvatarBigFace, imgAvatarSmallFace))
        {
            // One image for both sizes (the badge): it only takes the picture.
            Show(imgAvatarSmallFace, picture);
            return;
        }

        Show(imgAvatarBigFace, big ? picture : null);
        Show(imgAvatarSmallFace, big ? null : picture);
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

    private static void Show(Image? image, Texture? picture)
    {
        if (image == null)
        {
            return;
        }

        image.GameObject.SetActive(picture != null);
        if (picture != null)
        {
            image.Sprite = new Sprite(picture);
        }
    }
}
