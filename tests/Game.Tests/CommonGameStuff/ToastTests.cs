/*
 * Follows a toast as it slides from its hidden place to its target point and back, and checks when
 * its text returns to the idle text. The host's clock drives everything, so each RunFor picks a
 * moment just before or after an expected change.
 */
using Game.Scenes;

namespace Game.Tests.CommonGameStuff;

public class ToastTests
{
    [Fact]
    public void AnAutoHidingToastStaysItsShowTimeThenLeavesAndResetsItsText()
    {
        ToastNotification? toast = null;
        using var host = CommonScene.Start(() => toast = CommonSceneObjects.AddToast());
        // Both places are read before Show, while the toast still rests at its hidden one.
        var hidden = toast!.thisRect.LocalPosition;
        var shown = toast.m_TargetPoint.LocalPosition;

        // A show time of -1 does not mean no time: the toast is still in place at 1.2 s and gone
        // by 1.6 s.
        toast.Show("Please Choose a Rating", true, -1f);
        Assert.Equal("Please Choose a Rating", toast.m_Text.Text);
        host.RunFor(0.3f);
        Assert.Equal(shown, toast.thisRect.LocalPosition);
        host.RunFor(0.9f);
        Assert.Equal(shown, toast.thisRect.LocalPosition);
        host.RunFor(0.4f);

        Assert.Equal(hidden, toast.thisRect.LocalPosition);
        Assert.Equal(ToastNotification.IdleText, toast.m_Text.Text);
    }

    [Fact]
    public void WithoutAutoHideTheToastStaysUntilHidden()
    {
        ToastNotification? toast = null;
        using var host = CommonScene.Start(() => toast = CommonSceneObjects.AddToast());

        toast!.Show("No Internet ! To watch Live match connect to Internet.", false, 2f);
        // Five seconds is well past the show time of 2, which must have no effect when auto-hide
        // is off.
        host.RunFor(5f);
        Assert.Equal(toast.m_TargetPoint.LocalPosition, toast.thisRect.LocalPosition);

        toast.Hide();
        host.RunFor(0.3f);
        Assert.Equal(toast.initialPos, toast.thisRect.LocalPosition);
        Assert.Equal(ToastNotification.IdleText, toast.m_Text.Text);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    public void ANewMessageDuringAHideKeepsItsText(float intoTheHide)
    {
        ToastNotification? toast = null;
        using var host = CommonScene.Start(() => toast = CommonSceneObjects.AddToast());
        toast!.Show("first", true, 0.5f);
        // The second Show comes 0.85 s or 1.35 s after the first. If the first hide's text reset
        // were still pending, it would replace "second" within the following second.
        host.RunFor(0.75f + intoTheHide);

        toast.Show("second", true, 1f);
        host.RunFor(1f);

        Assert.Equal("second", toast.m_Text.Text);
        Assert.Equal(toast.m_TargetPoint.LocalPosition, toast.thisRect.LocalPosition);
        host.RunFor(1f);
        Assert.Equal(ToastNotification.IdleText, toast.m_Text.Text);
    }
}
