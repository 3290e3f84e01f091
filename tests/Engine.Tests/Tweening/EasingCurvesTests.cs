/*
 * Checks the easing curves, which turn a progress from 0 to 1 into an eased value, through their
 * single entry point Evaluate. One test covers the ends of each curve, one compares chosen points
 * with known values, and one checks how the in, out and in-out forms of a family relate. The first
 * takes its cases from the enum itself, so a new easing is covered there at once but needs its own
 * rows in the other two.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class EasingCurvesTests
{
    public static TheoryData<Easing> AllEases()
    {
        var data = new TheoryData<Easing>();
        foreach (var e in Enum.GetValues<Easing>())
        {
            data.Add(e);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Easing ease)
    {
        // The comparison is exact, so a curve whose formula only comes near its ends needs them
        // handled apart: 2^(10t - 10), which fits the ExpoIn sample below, gives about 0.001 at 0.
        // Progress outside the range is clamped, as -0.5 and 1.5 show.
        Assert.Equal(0f, EasingCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EasingCurves.Evaluate(ease, 1f));
        Assert.Equal(0f, EasingCurves.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EasingCurves.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// Back and elastic curves leave the range 0 to 1 on purpose: BackIn is below zero at the
    /// middle and ElasticOut reaches 1.25 at 0.1, so results must not be clamped. Bounce is sampled
    /// at 0.2 and 0.5 because these fall in different arcs: 7.5625 x 0.2² = 0.3025 in the first.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 0.25f, 0.25f)]
    [InlineData(Easing.SineIn, 0.5f, 0.2928932f)]
    [InlineData(Easing.SineOut, 0.5f, 0.7071068f)]
    [InlineData(Easing.SineInOut, 0.25f, 0.1464466f)]
    [InlineData(Easing.QuadIn, 0.5f, 0.25f)]
    [InlineData(Easing.QuadOut, 0.5f, 0.75f)]
    [InlineData(Easing.QuadInOut, 0.25f, 0.125f)]
    [InlineData(Easing.QuadInOut, 0.75f, 0.875f)]
    [InlineData(Easing.CubicIn, 0.5f, 0.125f)]
    [InlineData(Easing.CubicOut, 0.5f, 0.875f)]
    [InlineData(Easing.CubicInOut, 0.25f, 0.0625f)]
    [InlineData(Easing.QuartIn, 0.5f, 0.0625f)]
    [InlineData(Easing.QuartOut, 0.5f, 0.9375f)]
    [InlineData(Easing.QuartInOut, 0.75f, 0.96875f)]
    [InlineData(Easing.ExpoIn, 0.5f, 0.03125f)]
    [InlineData(Easing.ExpoOut, 0.5f, 0.96875f)]
    [InlineData(Easing.ExpoInOut, 0.25f, 0.015625f)]
    [InlineData(Easing.BackIn, 0.5f, -0.0876975f)]
    [InlineData(Easing.BackOut, 0.5f, 1.0876975f)]
    [InlineData(Easing.BackInOut, 0.5f, 0.5f)]
    [InlineData(Easing.ElasticIn, 0.5f, -0.015625f)]
    [InlineData(Easing.ElasticOut, 0.5f, 1.015625f)]
    [InlineData(Easing.ElasticOut, 0.1f, 1.25f)]
    [InlineData(Easing.ElasticInOut, 0.25f, 0.0119694f)]
    [InlineData(Easing.BounceIn, 0.5f, 0.234375f)]
    [InlineData(Easing.BounceOut, 0.2f, 0.3025f)]
    [InlineData(Easing.BounceOut, 0.5f, 0.765625f)]
    [InlineData(Easing.BounceInOut, 0.25f, 0.1171875f)]
    public void Eases_match_their_formulas_at_sample_points(Easing ease, float t, float expected) =>
        Assert.Equal(expected, EasingCurves.Evaluate(ease, t), 5);

    [Theory]
    [InlineData(Easing.SineIn, Easing.SineOut, Easing.SineInOut, true)]
    [InlineData(Easing.QuadIn, Easing.QuadOut, Easing.QuadInOut, true)]
    [InlineData(Easing.CubicIn, Easing.CubicOut, Easing.CubicInOut, true)]
    [InlineData(Easing.QuartIn, Easing.QuartOut, Easing.QuartInOut, true)]
    [InlineData(Easing.ExpoIn, Easing.ExpoOut, Easing.ExpoInOut, true)]
    [InlineData(Easing.BackIn, Easing.BackOut, Easing.BackInOut, false)]
    [InlineData(Easing.ElasticIn, Easing.ElasticOut, Easing.ElasticInOut, false)]
    [InlineData(Easing.BounceIn, Easing.BounceOut, Easing.BounceInOut, true)]
    public void In_mirrors_out_and_in_out_joins_them(Easing inEase, Easing outEase, Easing inOut, bool inOutReusesIn)
    {
        foreach (var t in new[] { 0.1f, 0.3f, 0.45f, 0.7f, 0.9f })
        {
            // Turning the out-curve by half a turn gives the in-curve. For quad at 0.3: out(0.7) =
            // 0.91, and 1 - 0.91 = 0.09 = 0.3².
            Assert.Equal(1f - EasingCurves.Evaluate(outEase, 1f - t), EasingCurves.Evaluate(inEase, t), 1e-5f);
        }

        // The in-out form is symmetric about the middle; most run the in-curve, squeezed, on the first half
        // (back and elastic use their own constants there).
        Assert.Equal(0.5f, EasingCurves.Evaluate(inOut, 0.5f), 1e-5f);
        // These points stay below one half, so that 2t stays within the in-curve's range.
        foreach (var t in new[] { 0.1f, 0.2f, 0.4f })
        {
            if (inOutReusesIn)
            {
                // For quad at 0.4: in(0.8) / 2 = 0.32, which is also 2 x 0.4².
                Assert.Equal(EasingCurves.Evaluate(inEase, 2f * t) / 2f, EasingCurves.Evaluate(inOut, t), 1e-5f);
            }

            Assert.Equal(1f - EasingCurves.Evaluate(inOut, 1f - t), EasingCurves.Evaluate(inOut, t), 1e-5f);
        }
    }
}
