using Engine.Rendering;
using Engine.UI;

/// <summary>Where an avatar entry shows its picture: a picture wider than 128 pixels in the big frame, else in the small one.</summary>
public static class AvatarFace
{
    /// <summary>Pictures wider than this go to the big image.</summary>
    public const int SmallFaceWidth = 128;

    public static void Show(Image? big, Image? small, Texture picture)
    {
        ArgumentNullException.ThrowIfNull(picture);
        if (ReferenceEquals(big, small))
        {
            // One image for both sizes (a badge): it only takes the picture.
            Set(small, picture);
            return;
        }

        var isBig = picture.Width > SmallFaceWidth;
        Set(big, isBig ? picture : null);
        Set(small, isBig ? null : picture);
    }

    private static void Set(Image? image, Texture? picture)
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
