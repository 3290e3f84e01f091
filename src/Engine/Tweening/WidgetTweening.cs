using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Ready-made tweens of what widgets show: the opacity of an image, a text or a group, and a tint.
/// Each targets the widget, so it dies with it. A fill amount or a slider's value takes <see cref="Tweens.Animate(Func{float}, Action{float}, float, float)"/>.
/// </summary>
public static class WidgetTweening
{
    public static Tween FadeTo(this IFadable target, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenRunner.Current.AnimateFloat(target, static o => ((IFadable)o).Alpha, static (o, v) => ((IFadable)o).Alpha = v, alpha, duration);
    }

    public static Tween TintTo(this IColorable target, Color to, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenRunner.Current.AnimateColor(target, static o => ((IColorable)o).Color, static (o, v) => ((IColorable)o).Color = v, to, duration);
    }
}
