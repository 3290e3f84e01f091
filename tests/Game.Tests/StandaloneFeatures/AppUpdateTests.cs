/*
 * Checks the update popup from the fetched document to the opened store page. A scripted client
 * answers for the document and the picture, InitializeData and a few host steps deliver them, and
 * ShowPopUp fills the widgets. A recording launcher takes the place of the system's link handler,
 * so a test can tell which addresses got through. One test drives the popup directly, and another
 * drives the update manager without any popup.
 */
using Engine.Core;
using Engine.Platform.Http;
using Engine.Platform.Links;
using Engine.UI;

using StandaloneFeatrues;

namespace Game.Tests.StandaloneFeatures;

public sealed class AppUpdateTests
{
    [Fact]
    public void The_update_popup_is_always_cancelable_and_its_link_opens_the_store_page()
    {
        // The document says cancelable false, yet the cancel button is expected to be active
        // below: the manager's popup does not follow that field.
        var http = new ScriptedHttpClient()
            .Answer(HubHost.DocumentUrl, HttpResponse.Ok("""
                {"app_update_info": {"title": "Update", "message": "Version 2 is out", "version": 2, "cancelable": false, "showImmidiate": true,
                 "imageURL": "https://cdn.example.com/update.png", "appStoreURL": "https://store.example.com/cards", "appearCountPerUser": 1}}
                """))
            .Answer("https://cdn.example.com/update.png", HttpResponse.Ok(HubHost.Png(40, 40)));
        using var host = HubHost.Start(http);
        var launcher = new RecordingLauncher();
        LinkOpener.Current.Launcher = launcher;
        var popup = Popup();
        var update = HubHost.Hub.UpdateManager!;
        update.Init(null, popup);

        // The document and then its picture have to arrive before ShowPopUp, otherwise there would
        // be no text or sprite to show; the steps give both requests time to finish.
        HubHost.Hub.InitializeData();
        host.Step(3);
        update.ShowPopUp();

        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal("Update", popup.m_Title!.Text);
        Assert.Equal("Version 2 is out", popup.m_Message!.Text);
        Assert.Equal(40, popup.m_Logo!.Sprite!.Texture.Width);
        Assert.True(popup.m_CancelableButton!.GameObject.ActiveSelf);
        // The count still equals the document's appearCountPerUser of 1 after the popup has been
        // shown.
        Assert.Equal(1, HubHost.Hub.UpdatePopupShowCount);

        popup.m_LinkButton!.Press();
        Assert.True(popup.GameObject.ActiveSelf); // the popup stays open
        popup.m_CancelableButton.Press();
        Assert.False(popup.GameObject.ActiveSelf);
        // Single also proves that closing the popup did not open the address a second time.
        Assert.Equal("https://store.example.com/cards", Assert.Single(launcher.Opened).AbsoluteUri);
    }

    [Fact]
    public void A_popup_shown_not_cancelable_hides_its_cancel_button_and_still_opens_its_address()
    {
        using var host = HubHost.Start(new ScriptedHttpClient());
        var launcher = new RecordingLauncher();
        LinkOpener.Current.Launcher = launcher;
        var popup = Popup();
        var shown = 0;

        popup.Show(null, "Title", "Message", "https://store.example.com/x", false, () => shown++, null);
        popup.m_LinkButton!.Press();

        // The count is read after both Show and the link press, so the callback ran once over the
        // two together.
        Assert.Equal(1, shown);
        Assert.False(popup.m_CancelableButton!.GameObject.ActiveSelf);
        Assert.Equal("https://store.example.com/x", Assert.Single(launcher.Opened).AbsoluteUri);
    }

    /// <summary>
    /// The section is accepted with this address, and the refusal comes only when the button is
    /// pressed: nothing reaches the launcher and the log says so.
    /// </summary>
    [Fact]
    public void An_update_address_that_is_not_https_is_refused_by_the_button()
    {
        var http = new ScriptedHttpClient().Answer(HubHost.DocumentUrl, HttpResponse.Ok("""{"app_update_info": {"appStoreURL": "javascript:alert(document.cookie)"}}"""));
        using var host = HubHost.Start(http);
        var launcher = new RecordingLauncher();
        LinkOpener.Current.Launcher = launcher;
        var update = HubHost.Hub.UpdateManager!;
        update.Init(null, null);
        HubHost.Hub.InitializeData();
        host.Step(3);

        update.UpdateButtonPass();

        Assert.Empty(launcher.Opened);
        Assert.True(host.HasLog("Link refused"));
    }

    /// <summary>
    /// Builds the popup with its widgets as children and leaves it inactive, so that an active
    /// popup later proves that it was shown.
    /// </summary>
    private static SAFPopUp Popup()
    {
        var go = new GameObject("update_popup", ui: true);
        var popup = go.AddComponent<SAFPopUp>();
        popup.m_Logo = new GameObject("logo", go.Transform, ui: true).AddComponent<Image>();
        popup.m_Title = new GameObject("title", go.Transform, ui: true).AddComponent<Label>();
        popup.m_Message = new GameObject("message", go.Transform, ui: true).AddComponent<Label>();
        popup.m_CancelableButton = new GameObject("cancel", go.Transform, ui: true).AddComponent<Button>();
        popup.m_LinkButton = new GameObject("link", go.Transform, ui: true).AddComponent<Button>();
        go.SetActive(false);
        return popup;
    }
}
