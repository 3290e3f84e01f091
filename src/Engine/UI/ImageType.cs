namespace Engine.UI;

public enum ImageType
{
    /// <summary>The whole picture (or a rounded panel when there is none).</summary>
    Simple,

    /// <summary>Only part, by <see cref="Image.FillAmount"/> and <see cref="Image.FillMethod"/>.</summary>
    Filled,
}
