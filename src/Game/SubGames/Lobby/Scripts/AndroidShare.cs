using System.Collections;

using Engine.Core;
using Engine.Input;

using StandaloneFeatrues;

using ZOLLAN_KIT;

/// <summary>
/// The lobby's share button. The desktop has no share sheet: the message and the app's link go to
/// the clipboard and a toast says so. One share runs at a time; a tap during it only logs the tap.
/// </summary>
public sealed class AndroidShare : Component
{
    public const string ShareEventName = "lobby_share_btn_clicked";
    public const string CopiedToast = "Link copied: share it with your friends!";

    public string m_Message = "";
    public string m_AppUrl = "";
    public bool shareProcessRunning;

    public void OnAndroidShareButtonClicked()
    {
        // The hub may be missing (a scene built without it): the share still works.
        SAFManager.instance?.AnalyticsManager?.LogEvent(ShareEventName);
        if (!shareProcessRunning)
        {
            StartCoroutine(Share());
        }
    }

    /// <summary>What goes to the clipboard: the message, then the link on its own line.</summary>
    public string ShareText() => string.IsNullOrEmpty(m_Message) ? m_AppUrl : m_Message + "\n" + m_AppUrl;

    private IEnumerator Share()
    {
        shareProcessRunning = true;
        try
        {
            yield return new WaitForEndOfFrame();
            InputSystem.Current.Clipboard.SetText(ShareText());
            ToastNotification.instance?.Show(CopiedToast, autoHide: true, duration: -1f);
            Log.Info("Share text copied to the clipboard");
        }
        finally
        {
            // A failure must not leave the button dead until the lobby is loaded again.
            shareProcessRunning = false;
        }
    }
}
