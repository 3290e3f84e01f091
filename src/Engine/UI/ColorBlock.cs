/*
 * Holds a control's tint for each state with a fade time, and picks the tint for a given state.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>The tints a control gives its graphic per state; channels above 1 brighten.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float FadeDuration)
{
    public static ColorBlock Default => new(
        Color.White,
        new Color(1.14f, 1.14f, 1.14f),
        new Color(0.8f, 0.8f, 0.8f),
        new Color(0.62f, 0.62f, 0.66f, 0.55f),
        0.08f);

    /// <summary>
    /// Normal is also the fallback for a value without its own arm, so no state makes this throw.
    /// </summary>
    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
