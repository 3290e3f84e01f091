using System.Globalization;

using Engine.Core;
using Engine.UI;

using MARVIX.Core;

/// <summary>
/// The wheel's bonus panel: shows what the wheel paid, doubles the pending bonus for each earned
/// reward video, and collects it, which starts the lobby's cooldown. The cross is locked while a
/// bonus is pending (and while the wheel turns), so the panel is left by collecting.
/// </summary>
public sealed class SpinWheelPanel : Component
{
    public const string EventName = "Fortune Wheel";
    public const string ExtraRewardParameter = "Extra Reward";
    public const string RewardParameter = "Reward";

    public GameObject? goMainFortunePanel;
    public GameObject? rewardPanel;
    public RewardPopupHandler? rewardAdsPopUp;
    public Button? WatchAds;
    public Button? buttonCollect;
    public Button? rewardAdsButton;
    public Button? buttonCross;
    public Label? AfterBonusCoinTxt;
    public Label? TotalBonusCoinTxt;
    public int CurrentBonusCoin;

    /// <summary>The wheel whose segments open the bonus panel (set with the scene).</summary>
    public FortuneWheel? wheel;

    /// <summary>The spin button; locked while the wheel turns or a bonus waits.</summary>
    public Button? buttonSpin;

    /// <summary>Raised when a bonus is collected: the lobby that shows the wheel starts the cooldown (set with the scene; the main lobby's by default).</summary>
    public UiEvent? eventCompleteWheelReward;

    public static SpinWheelPanel? Instance => Instances.Of<SpinWheelPanel>();

    public void OpenBonusPanel(int bounsCoin)
    {
        CurrentBonusCoin = Math.Max(0, bounsCoin);
        var text = NumberFormatter.FormatNumber(CurrentBonusCoin);
        SetText(AfterBonusCoinTxt, text);
        SetText(TotalBonusCoinTxt, text);
        SetInteractable(buttonCross, false);
        SetInteractable(buttonSpin, false);
        rewardPanel?.SetActive(true);
    }

    /// <summary>The doubling video: an earned one doubles the pending bonus; nothing is paid until collect.</summary>
    public void ShowRewardedAds()
    {
        if (rewardAdsPopUp == null)
        {
            return;
        }

        rewardAdsPopUp.ShowRewardVideo(
            EventName,
            ExtraRewardParameter,
            () => CurrentBonusCoin,
            () => AddBonusCurrentBonusCoin(CurrentBonusCoin),
            static line => MARVIX.Core.Debug.Log(line, LogSeverity.Low, doLogInFile: false));
    }

    /// <summary>Adds to the pending bonus, saturating at the largest balance instead of wrapping negative.</summary>
    public void AddBonusCurrentBonusCoin(int coin)
    {
        CurrentBonusCoin = (int)Math.Clamp((long)CurrentBonusCoin + coin, 0L, int.MaxValue);
        SetText(TotalBonusCoinTxt, NumberFormatter.FormatNumber(CurrentBonusCoin));
    }

    /// <summary>Collect: pays the pending bonus, starts the lobby's cooldown and closes the wheel.</summary>
    public void SetCoinToGameData()
    {
        var bonus = CurrentBonusCoin;
        FirebaseAnalyticsController.Instance?.LogEvent(EventName, RewardParameter, bonus.ToString(CultureInfo.InvariantCulture));
        CurrentBonusCoin = 0;
        UserDataHandler.Instance?.AddCoin(bonus);
        (eventCompleteWheelReward ?? LobbySettings.Instance?.eventCompleteWheelReward)?.Invoke();
        rewardPanel?.SetActive(false);
        goMainFortunePanel?.SetActive(false);
        SetInteractable(buttonCross, true);
        SetInteractable(buttonSpin, true);
    }

    public void CloseCallback() => goMainFortunePanel?.SetActive(false);

    protected override void Awake()
    {
        if (!Instances.Claim(this, keepAcrossScenes: false))
        {
            return;
        }

        CurrentBonusCoin = 0;
        buttonCollect?.OnClick.AddListener(SetCoinToGameData);
        WatchAds?.OnClick.AddListener(OpenOfferAndShow);
        rewardAdsButton?.OnClick.AddListener(ShowRewardedAds);
        buttonCross?.OnClick.AddListener(CloseCallback);
        buttonSpin?.OnClick.AddListener(SpinWheel);
        wheel?.OnSpinStarted.AddListener(LockWhileSpinning);
    }

    private void OpenOfferAndShow()
    {
        rewardAdsPopUp?.GameObject.SetActive(true);
        ShowRewardedAds();
    }

    private void SpinWheel() => wheel?.Spin();

    private void LockWhileSpinning()
    {
        SetInteractable(buttonCross, false);
        SetInteractable(buttonSpin, false);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is { IsDestroyed: false })
        {
            label.Text = text;
        }
    }

    private static void SetInteractable(Button? button, bool value)
    {
        if (button is { IsDestroyed: false })
        {
            button.Interactable = value;
        }
    }
}
