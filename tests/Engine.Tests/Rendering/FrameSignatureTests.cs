/*
 * Checks that the number summing up a frame stays the same while nothing visible changes and
 * differs after a visible change. The scene is a faded group holding a rounded shape and a label,
 * so a case can alter geometry, colour, text, visibility, group alpha, post effect or clear
 * colour. The signature is taken first, again after idle steps, and once more after the change.
 */
using System.Numerics;

using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

public class FrameSignatureTests
{
    // The window keeps its last frame while the signature stands: anything that shows must move it, or the screen freezes.
    [Theory]
    [InlineData("move")]
    [InlineData("recolour")]
    [InlineData("retext")]
    [InlineData("hide")]
    [InlineData("fade group")]
    [InlineData("post value")]
    [InlineData("clear colour")]
    public void A_frame_that_shows_a_change_has_another_signature(string change)
    {
        GameObject? panel = null;
        Label? label = null;
        using var host = RenderingHost.Start(() =>
        {
            panel = new GameObject("Panel", null, ui: true);
            panel.RectTransform!.Size = new Vector2(200, 100);
            panel.AddComponent<CanvasGroup>();
            panel.AddComponent<ShapeGraphic>().CornerRadius = 8;
            var text = new GameObject("Text", panel.Transform, ui: true);
            text.RectTransform!.Size = new Vector2(180, 40);
            label = text.AddComponent<Label>();
            label.Text = "Hello";
        });
        var renderer = SceneRenderer.For(host.Runtime);
        var signature = new FrameSignature(renderer.Graphics);
        // Reuses one FrameSignature with fixed bar colour and last argument, so a difference can
        // come only from the scene or the renderer's settings.
        ulong Now() => renderer.Signature(signature, Color.Black, 1f);
        var before = Now();
        // Several idle steps show that passing time alone does not move the signature.
        host.Step(3);
        Assert.Equal(before, Now()); // nothing changed, nothing to draw

        switch (change)
        {
            case "move":
                // Half a unit: a shift smaller than a whole pixel must count too.
                panel!.RectTransform!.AnchoredPosition = new Vector2(0.5f, 0);
                break;
            case "recolour":
                panel!.GetComponent<ShapeGraphic>()!.Color = Color.Black;
                break;
            case "retext":
                // Same length as "Hello", with one letter changed, so comparing the length would
                // not be enough.
                label!.Text = "Hellp";
                break;
            case "hide":
                label!.GameObject.SetActive(false);
                break;
            case "fade group":
                panel!.GetComponent<CanvasGroup>()!.Alpha = 0.5f;
                break;
            case "post value":
                renderer.PostEffect.SetFloat("shake", 0.1f);
                break;
            case "clear colour":
                renderer.ClearColor = Color.White;
                break;
        }

        host.Step();
        Assert.NotEqual(before, Now());
    }
}
