/*
 * Checks that BGGradientController passes its two colours to a GradientBackground on the same
 * object, and gives an Image their midpoint instead, so white and black become 0.5 grey. The
 * colours are set before the controller is attached, so they are in place when it is enabled.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Tests.CommonGameStuff;

public class BGGradientControllerTests
{
    [Fact]
    public void TheGradientTakesBothColoursWhenEnabledAndAnImageTheirBlend()
    {
        GradientBackground? gradient = null;
        Image? image = null;
        using var host = CommonScene.Start(() =>
        {
            var a = new GameObject("Backdrop", ui: true);
            gradient = a.AddComponent<GradientBackground>();
            var ca = new BGGradientController { topColor = Color.Red, bottomColor = Color.Blue };
            a.AddComponent(ca);
            var b = new GameObject("Plain", ui: true);
            image = b.AddComponent<Image>();
            b.AddComponent(new BGGradientController { topColor = Color.White, bottomColor = Color.Black });
        });

        Assert.Equal((Color.Red, Color.Blue), (gradient!.ColorTop, gradient.ColorBottom));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), image!.Color);
    }
}
