using Engine.Core;

namespace Engine.Tweening;

/// <summary>Something drawn in one colour (an image's or a text's tint).</summary>
public interface IColorable
{
    Color Color { get; set; }
}
