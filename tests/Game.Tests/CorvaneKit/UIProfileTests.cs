/*
 * Checks that UIProfile opens a fresh copy of its window template on each button press, puts it
 * last among the children, and drops its click listener when it is destroyed.
 */
using CorvaneKit;

using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.CorvaneKit;

public class UIProfileTests
{
    [Fact]
    public void EveryClickOpensANewWindowAboveTheOtherChildrenAndTheLinkGoesWithTheObject()
    {
        var scenes = new SceneRegistry();
        scenes.Register("profile", 0, _ => { });
        using var host = new HeadlessHost(scenes).Boot();
        var root = new GameObject("profile", ui: true);
        var button = UiFactory.Button(root.Transform, "btnProfile", "Profile", new(200, 60));
        var template = new GameObject("ProfileSelection", ui: true);
        // The template is hidden before it is handed over, so a visible window below must have
        // been switched on by the click.
        template.SetActive(false);
        var marker = template.AddComponent<UIProfileSelection>();
        var profile = root.AddComponent(new UIProfile { btnProfile = button, profileSelectionTemplate = marker });
        host.Step();

        button.Press();
        button.Press();
        // The button and one window per press make three children, so index 2 is the newest
        // window.
        Assert.Equal(3, root.Transform.ChildCount);
        var last = root.Transform.GetChild(2).GameObject;
        Assert.NotNull(last.GetComponent<UIProfileSelection>());
        Assert.True(last.ActiveInHierarchy);
        Assert.False(template.ActiveSelf); // the template itself stays hidden

        Component.Destroy(profile);
        // The listener count is read after a frame, once the destruction has been carried out.
        host.Step();
        Assert.Equal(0, button.OnClick.ListenerCount);
    }
}
