/*
 * Runs the shake component on a headless host and reads its output from the renderer's current
 * post-effect pass. Each test creates the component inside the scene callback of
 * CommonScene.Start, so the captured variable is set only once that call returns. The tests then
 * call SetRippleEffect, step whole frames and compare the pass's _Amount with the frame count.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.CommonGameStuff;

public class ShakeControllerTests
{
    [Fact]
    public void AShakeOfStrengthOneMovesThePictureForTwentyFramesThenRests()
    {
        ShakeController? shake = null;
        using var host = CommonScene.Start(() => shake = new GameObject("Camera").AddComponent<ShakeController>());
        var pass = SceneRenderer.Current.PostEffect;
        Assert.Same(pass, shake!.RippleMaterial);
        Assert.Equal(ShakeController.RippleShader, pass.FragmentShader);

        shake.SetRippleEffect(Vector3.Zero, 1f);
        var amounts = new List<float>();
        // Thirty frames cover the still first frame, the twenty moved ones at indexes 1 to 20, and
        // nine at rest.
        for (var i = 0; i < 30; i++)
        {
            host.Step();
            // With NaN as fallback, an _Amount that was never written fails the checks below
            // instead of passing as 0.
            amounts.Add(pass.GetFloat("_Amount", float.NaN));
        }

        // Each frame writes the offset drawn in the frame before, so the first moved frame is the second.
        Assert.Equal(0f, amounts[0]);
        Assert.All(amounts.Skip(1).Take(20), a => Assert.NotEqual(0f, a));
        Assert.All(amounts.Skip(21), a => Assert.Equal(0f, a));
        Assert.All(amounts, a => Assert.InRange(a, -30f, 30f));
    }

    [Fact]
    public void StrengthZeroOnlyMovesTheCentreAndANewShakeRestartsARunningOne()
    {
        ShakeController? shake = null;
        using var host = CommonScene.Start(() => shake = new GameObject("Camera").AddComponent<ShakeController>());
        var pass = shake!.RippleMaterial;

        shake.SetRippleEffect(new Vector3(120f, -40f, 5f), 0f);
        host.Step(3);
        Assert.Equal((120f, -40f, 0f), (pass.GetFloat("_CenterX"), pass.GetFloat("_CenterY"), shake.Friquency));
        Assert.Equal(0f, pass.GetFloat("_Amount"));

        shake.SetRippleEffect(Vector3.Zero, 1f);
        host.Step(10);
        shake.SetRippleEffect(Vector3.Zero, 1f);
        Assert.Equal(1f, shake.Friquency);
        // Thirty frames have now passed since the first shake, which alone would have ended after
        // 21, so movement here proves that the second call restarted the count. Two more frames
        // reach the second shake's own 22nd, which is at rest.
        host.Step(20);
        Assert.NotEqual(0f, pass.GetFloat("_Amount"));
        host.Step(2);
        Assert.Equal(0f, pass.GetFloat("_Amount"));
    }

    [Fact]
    public void TheRendererPassIsLeftPlainWhenTheSceneGoes()
    {
        ShakeController? shake = null;
        using var host = CommonScene.Start(() => shake = new GameObject("Camera").AddComponent<ShakeController>());
        GameObject.Destroy(shake!.GameObject);
        // A frame passes before the checks, so they do not require the clean-up to happen inside
        // Destroy itself.
        host.Step();

        Assert.Equal(PostEffect.PassThroughShader, SceneRenderer.Current.PostEffect.FragmentShader);
        Assert.Null(ShakeController.instance);
    }
}
