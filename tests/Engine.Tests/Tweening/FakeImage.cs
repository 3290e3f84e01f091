using Engine.Core;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>A stand-in widget with an opacity and a tint, as the UI's image will have.</summary>
internal sealed class FakeImage : Component, IFadable, IColorable
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}
