namespace Engine.Tweening;

/// <summary>Something drawn with an opacity from 0 to 1 (an image, a text, a group of widgets).</summary>
public interface IFadable
{
    float Alpha { get; set; }
}
