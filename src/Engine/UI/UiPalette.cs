using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The one palette of every screen: dark slate surfaces, emerald and blue actions and a gold accent
/// for highlights. Screens take their colours, radii and type sizes from here.
/// </summary>
public static class UiPalette
{
    public static readonly Color Background = Color.FromHex("#10141A");
    public static readonly Color Surface = Color.FromHex("#1B212B");
    public static readonly Color SurfaceRaised = Color.FromHex("#262E3B");
    public static readonly Color SurfaceSunken = Color.FromHex("#0D1116");
    public static readonly Color Border = Color.FromHex("#3A4556");
    public static readonly Color Overlay = new(0.02f, 0.03f, 0.05f, 0.62f);
    public static readonly Color Shadow = new(0f, 0f, 0f, 0.35f);

    public static readonly Color Text = Color.FromHex("#F2F4F7");
    public static readonly Color TextMuted = Color.FromHex("#9AA5B5");
    public static readonly Color TextDark = Color.FromHex("#1A1E25");

    public static readonly Color Primary = Color.FromHex("#2F9E6E");
    public static readonly Color Secondary = Color.FromHex("#3E7BFA");
    public static readonly Color Accent = Color.FromHex("#F2B640");
    public static readonly Color Danger = Color.FromHex("#E5534B");
    public static readonly Color Neutral = Color.FromHex("#4A5568");

    public static readonly Color Selection = new(0.243f, 0.482f, 0.98f, 0.45f);

    /// <summary>Corner radii.</summary>
    public const float RadiusSmall = 8f;
    public const float RadiusMedium = 14f;
    public const float RadiusLarge = 22f;

    /// <summary>Type sizes (em, canvas units).</summary>
    public const float TextSmall = 17f;
    public const float TextBody = 21f;
    public const float TextHeading = 26f;
    public const float TextTitle = 36f;
}
