using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Shows its object's subtree, once it holds still, as one picture: the window draws the subtree
/// into a texture of the screen pixels it covers, and then draws that texture in its place for as
/// long as nothing in it changes (moving by whole pixels included). A card of a dozen parts and a
/// shadow costs a software renderer one quad instead of a dozen overlapping ones. While the subtree
/// changes from frame to frame, or draws under a clip, its graphics are drawn one by one as ever.
/// Pointer hits still land on the graphics below, never on the cache.
/// </summary>
public sealed class DrawCache : Graphic
{
    public DrawCache() => RaycastTarget = false;

    /// <summary>Index of this cache's entry in the draw list, and how many entries after it are its subtree's (-1: not one run).</summary>
    internal int First { get; set; } = -1;

    internal int Count { get; set; } = -1;

    /// <summary>The draw list build the range belongs to.</summary>
    internal int Build { get; set; } = -1;

    /// <summary>What the subtree drew, relative to its pixel origin, on the last frame drawn.</summary>
    internal ulong LastSignature { get; set; }

    internal bool HasLastSignature { get; set; }

    /// <summary>The picture, what it shows, and where it goes on the canvas (its top-left pixel).</summary>
    internal Texture? Picture { get; set; }

    internal ulong PictureSignature { get; set; }

    internal int OriginX { get; set; }

    internal int OriginY { get; set; }

    /// <summary>True on a frame that draws the picture in place of the subtree.</summary>
    internal bool ShowsPicture { get; set; }

    /// <summary>Who frees the picture.</summary>
    internal SceneRenderer? Owner { get; set; }

    // The cache draws nothing of its own: its picture is drawn by the renderer in place of the subtree.
    public override Rect? DrawnBounds => default(Rect);

    public override bool ContainsWorldPoint(System.Numerics.Vector2 world) => false;

    protected internal override void OnCloned(Component template)
    {
        // A copy starts with no picture of its own: the template's belongs to the template.
        Picture = null;
        Owner = null;
        HasLastSignature = false;
        ShowsPicture = false;
        First = Count = Build = -1;
    }

    protected internal override void OnDisable() => Forget();

    protected internal override void OnDestroy() => Forget();

    /// <summary>Frees the picture; the subtree draws itself until it holds still again.</summary>
    internal void Forget()
    {
        Owner?.ReleasePicture(this);
        Picture = null;
        Owner = null;
        HasLastSignature = false;
        ShowsPicture = false;
    }
}
