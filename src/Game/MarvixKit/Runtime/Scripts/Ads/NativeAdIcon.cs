using System.Numerics;

using Engine.Core;
using Engine.Platform.Ads;

namespace MARVIX.Ads;

/// <summary>The icon part of a placed native ad: the picture it shows and the size it takes.</summary>
public sealed class NativeAdIcon : Component
{
    public AdImage? Picture { get; set; }

    public Vector2 Size { get; set; }
}
