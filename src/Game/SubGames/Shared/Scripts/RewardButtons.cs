using Engine.UI;

/// <summary>
/// A table's three reward-video buttons, as every table wires them: the watch buttons (the popup's own and
/// the one on the not-enough-coins notice) show the popup and play; the table's button plays at once.
/// </summary>
public static class RewardButtons
{
    public static void AddListeners(RewardPopupHandler? popup, Action showRewardedAds, Button? btnWatchAds, Button? btnWatchAds_NEC, Button? btnRewardedAds)
    {
        ArgumentNullException.ThrowIfNull(showRewardedAds);
        void Open()
        {
            popup?.GameObject.SetActive(true);
            showRewardedAds();
        }

        btnWatchAds?.OnClick.AddListener(Open);
        btnWatchAds_NEC?.OnClick.AddListener(Open);
        btnRewardedAds?.OnClick.AddListener(showRewardedAds);
    }
}
