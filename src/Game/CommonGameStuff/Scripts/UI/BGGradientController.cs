using Engine.Core;
using Engine.UI;

/// <summary>
/// Gives its object's backdrop a top and a bottom colour: the gradient graphic on the object ("_ColorTop",
/// "_ColorBottom" of its own), else its image, which takes the blend of the two.
/// </summary>
public sealed class BGGradientController : Component
{
    public Color topColor = Color.White;
    public Color bottomColor = Color.Black;

    /// <summary>The gradient drawn on this object, when there is one.</summary>
    public GradientBackground? sprite;

    /// <summary>This object's image, used when there is no gradient graphic.</summary>
    public Image? Imagesprite;

    public void UpdateGradient()
    {
        if (sprite != null)
        {
            sprite.ColorTop = topColor;
            sprite.ColorBottom = bottomColor;
        }
        else if (Imagesprite != null)
        {
            // The engine's images draw in one colour; the middle of the gradient stands for it.
            Imagesprite.Color = Color.Lerp(bottomColor, topColor, 0.5f);
        }
    }

    protected override void OnEnable()
    {
        sprite = GetComponent<GradientBackground>();
        Imagesprite = sprite == null ? GetComponent<Image>() : null;
        UpdateGradient();
    }

    protected override void OnDisable() => UpdateGradient();
}
