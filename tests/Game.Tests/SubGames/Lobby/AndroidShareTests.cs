/*
 * Checks the lobby's share button on a headless lobby: a click starts a share that ends within two
 * host steps and leaves the message and address on the clipboard. Clicks made while a share is
 * running must not start another.
 */
using Engine.Input;

using Game.Tests.Velmora_Lobby;

namespace Game.Tests.SubGames.Lobby;

public sealed class AndroidShareTests
{
    [Fact]
    public void Two_taps_in_one_frame_share_once_and_the_text_goes_to_the_clipboard_with_a_toast()
    {
        using var host = LobbyHost.Start();
        var share = Engine.Core.GameObject.FindObjectOfType<AndroidShare>()!;

        // Both clicks come before the host steps, so the second one meets a share still running
        // and is dropped.
        share.OnAndroidShareButtonClicked();
        share.OnAndroidShareButtonClicked();
        Assert.True(share.shareProcessRunning);
        host.Step(2);

        Assert.Equal(1, host.Logs.Count(l => l.Message == "Share text copied to the clipboard"));
        Assert.False(share.shareProcessRunning);
        Assert.Equal(share.m_Message + "\n" + share.m_AppUrl, InputSystem.Current.Clipboard.GetText());
        Assert.StartsWith("https://", share.m_AppUrl, StringComparison.Ordinal);
        Assert.Equal(AndroidShare.CopiedToast, ToastNotification.instance!.m_Text.Text);

        // A later click works again, which shows that the running flag was released.
        share.OnAndroidShareButtonClicked();
        host.Step(2);
        Assert.Equal(2, host.Logs.Count(l => l.Message == "Share text copied to the clipboard"));
    }

    [Fact]
    public void A_share_without_the_features_hub_still_copies_the_text()
    {
        using var host = LobbyHost.Start();
        // Destroyed at once, so the manager is already gone when the click comes.
        Engine.Core.GameObject.DestroyImmediate(StandaloneFeatrues.SAFManager.instance!.GameObject);
        var share = Engine.Core.GameObject.FindObjectOfType<AndroidShare>()!;

        share.OnAndroidShareButtonClicked();
        host.Step(2);

        Assert.Equal(share.ShareText(), InputSystem.Current.Clipboard.GetText());
        Assert.Equal(0, host.Runtime.CaughtExceptions);
    }
}
