/*
 * Turns a tween's linear progress into shaped progress, with one formula per Easing value.
 * Evaluate settles both ends first and then picks the formula; the bounce cases share BounceOut,
 * and several whole powers go through Pow. Nothing is kept between calls, so the result depends on
 * the arguments alone.
 */
namespace Engine.Tweening;

/// <summary>The ease formulas: progress in (0 to 1) to eased progress (back and elastic leave 0-1 on the way).</summary>
public static class EasingCurves
{
    private const float BackC1 = 1.70158f;
    private const float BackC2 = BackC1 * 1.525f;
    /// <summary>
    /// One more than BackC1, so BackIn ends on BackC3 - BackC1 = 1, after dipping to about -0.1
    /// near t = 0.42.
    /// </summary>
    private const float BackC3 = BackC1 + 1f;
    /// <summary>
    /// Multiplied by 10t, this makes one swing last 3 / 10 = 0.3 of the tween.
    /// </summary>
    private const float ElasticC4 = 2f * MathF.PI / 3f;
    private const float ElasticC5 = 2f * MathF.PI / 4.5f;

    public static float Evaluate(Easing ease, float t)
    {
        // The ends are returned exactly because some formulas miss them: ExpoIn at 0 would give
        // 2^-10, about 0.001.
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        // Cases split at 0.5 meet there at one half: QuadInOut gives 0.125 at 0.25 and 0.875 at
        // 0.75. A value outside the enum gets the QuadOut curve.
        return ease switch
        {
            Easing.Linear => t,
            Easing.SineIn => 1f - MathF.Cos(t * MathF.PI / 2f),
            Easing.SineOut => MathF.Sin(t * MathF.PI / 2f),
            Easing.SineInOut => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Easing.QuadIn => t * t,
            Easing.QuadOut => 1f - ((1f - t) * (1f - t)),
            Easing.QuadInOut => t < 0.5f ? 2f * t * t : 1f - (Pow(-2f * t + 2f, 2) / 2f),
            Easing.CubicIn => t * t * t,
            Easing.CubicOut => 1f - Pow(1f - t, 3),
            Easing.CubicInOut => t < 0.5f ? 4f * t * t * t : 1f - (Pow(-2f * t + 2f, 3) / 2f),
            Easing.QuartIn => t * t * t * t,
            Easing.QuartOut => 1f - Pow(1f - t, 4),
            Easing.QuartInOut => t < 0.5f ? 8f * t * t * t * t : 1f - (Pow(-2f * t + 2f, 4) / 2f),
            Easing.ExpoIn => MathF.Pow(2f, (10f * t) - 10f),
            Easing.ExpoOut => 1f - MathF.Pow(2f, -10f * t),
            Easing.ExpoInOut => t < 0.5f
                ? MathF.Pow(2f, (20f * t) - 10f) / 2f
                : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
            Easing.BackIn => (BackC3 * t * t * t) - (BackC1 * t * t),
            Easing.BackOut => 1f + (BackC3 * Pow(t - 1f, 3)) + (BackC1 * Pow(t - 1f, 2)),
            Easing.BackInOut => t < 0.5f
                ? Pow(2f * t, 2) * (((BackC2 + 1f) * 2f * t) - BackC2) / 2f
                : ((Pow((2f * t) - 2f, 2) * (((BackC2 + 1f) * ((t * 2f) - 2f)) + BackC2)) + 2f) / 2f,
            Easing.ElasticIn => -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((t * 10f) - 10.75f) * ElasticC4),
            Easing.ElasticOut => (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * ElasticC4)) + 1f,
            Easing.ElasticInOut => t < 0.5f
                ? -(MathF.Pow(2f, (20f * t) - 10f) * MathF.Sin(((20f * t) - 11.125f) * ElasticC5)) / 2f
                : (MathF.Pow(2f, (-20f * t) + 10f) * MathF.Sin(((20f * t) - 11.125f) * ElasticC5) / 2f) + 1f,
            Easing.BounceIn => 1f - BounceOut(1f - t),
            Easing.BounceOut => BounceOut(t),
            Easing.BounceInOut => t < 0.5f
                ? (1f - BounceOut(1f - (2f * t))) / 2f
                : (1f + BounceOut((2f * t) - 1f)) / 2f,
            _ => 1f - ((1f - t) * (1f - t)),
        };
    }

    /// <summary>
    /// Four arcs of one parabola, shifted so that neighbours meet at 1. n1 is d1 squared, so the
    /// first arc reaches 1 at t = 1 / d1.
    /// </summary>
    private static float BounceOut(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1)
        {
            return n1 * t * t;
        }

        if (t < 2f / d1)
        {
            // Centres t on this arc's low point, 0.75 at t = 1.5 / d1.
            t -= 1.5f / d1;
            return (n1 * t * t) + 0.75f;
        }

        if (t < 2.5f / d1)
        {
            t -= 2.25f / d1;
            return (n1 * t * t) + 0.9375f;
        }

        t -= 2.625f / d1;
        return (n1 * t * t) + 0.984375f;
    }

    /// <summary>
    /// A negative x keeps its sign for odd n, which BackOut relies on when it cubes t - 1.
    /// </summary>
    private static float Pow(float x, int n)
    {
        var r = 1f;
        for (var i = 0; i < n; i++)
        {
            r *= x;
        }

        return r;
    }
}
