using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using Game.Scenes.Lobby;

namespace Game.Scenes;

/// <summary>The lobby's panels over the home screen: the fortune wheel, not enough coins, the reward popup.</summary>
public static partial class LobbySceneBuilder
{
    // ----- TimerSystem: the wheel card's shade at full lock (the cooldown sets its colour's alpha to 1) -----
    private const float WheelShadeAlpha = 0.55f;

    // ----- FortuneWheel: the segments, clockwise from the top -----
    private static readonly (int Coins, string Color)[] WheelSegments =
    [
        (500, "#E5534B"), (100, "#2F80ED"), (1000, "#2F9E6E"), (250, "#9B51E0"),
        (5000, "#F2994A"), (150, "#17A2B8"), (750, "#D6336C"), (2000, "#3E5367"),
    ];

    private const float WheelDiameter = 460f;
    private static readonly Vector2 WheelPanelSize = new(940f, 600f);

    // ----- popups -----
    private static readonly Vector2 PopupSize = RewardPopupTemplate.Size;

    /// <summary>The wheel's segments, a fresh list each time (each item carries its own event).</summary>
    public static List<FortuneWheelItem> WheelItems() =>
        WheelSegments.Select(s => new FortuneWheelItem(s.Coins, Color.FromHex(s.Color))).ToList();

    /// <summary>The cooldown (one for the app), the reward popup, the not-enough-coins panel and the wheel.</summary>
    public static void AddLobbyPanels(LobbySettings lobby)
    {
        ArgumentNullException.ThrowIfNull(lobby);
        if (TimerSystem.Instance == null)
        {
            new GameObject("TimerSystem").AddComponent<TimerSystem>();
        }

        var popup = AddRewardPopup(lobby);
        (lobby.goNotEnoughCoin, lobby.textNotEnoughCoin, lobby.earnCoinButton_NEC) = NotEnoughCoinPanel();
        var wheel = WheelPanel(popup, lobby.eventCompleteWheelReward);
        lobby.goMainFortuneWheel = wheel.goMainFortunePanel;

        // The panels take the back key first; with none open it asks "Exit game?".
        var back = new GameObject("LobbyBackKey").AddComponent<LobbyBackKey>();
        AddWheelAndPopupBack(back, wheel, lobby.goNotEnoughCoin, popup);
        AddProfile(lobby, lobby.m_userAvatar!.RectTransform!.Parent as RectTransform ?? throw new InvalidOperationException("The badge holds the avatar."), lobby.m_userAvatar, back); // made by the top bar
        AddSettings(lobby, back);
        TablePanelFactory.AddConfirmationPanel();
        TablePanelFactory.AddBackButtonHandler();
    }

    private static RewardPopupHandler AddRewardPopup(LobbySettings lobby)
    {
        var popup = RewardPopupTemplate.Create(out var watch, RewardPopupLayer);
        lobby.rewardAdsPopup = popup;
        lobby.RewardButton = watch;
        return popup;
    }

    /// <summary>The back key's entries for the wheel (left only by collecting a waiting bonus), the not-enough panel and the reward popup.</summary>
    internal static void AddWheelAndPopupBack(LobbyBackKey back, SpinWheelPanel wheel, GameObject? notEnoughCoin, RewardPopupHandler popup)
    {
        back.Add(() => wheel.goMainFortunePanel is { ActiveSelf: true }, () =>
        {
            // A waiting bonus is left by collecting, as with the cross.
            if (wheel.buttonCross is { Interactable: true })
            {
                wheel.CloseCallback();
            }
        });
        back.Add(notEnoughCoin);
        back.Add(() => popup.GameObject.ActiveSelf, popup.ClosePopup);
    }

    /// <summary>The not-enough-coins panel, hidden: its layer, its message and its watch-a-video button.</summary>
    internal static (GameObject Panel, Label Message, Button Earn) NotEnoughCoinPanel()
    {
        var layer = UiFactory.CanvasLayer("NotEnoughCoin", NotEnoughCoinLayer);
        UiFactory.Blocker(layer, "Dim");
        var frame = LobbyPanels.Window(layer, "Frame", PopupSize);
        var page = LobbyPanels.Page(frame, "Page", "NOT ENOUGH COINS", "");
        var message = page.GetChild(1).GameObject.GetComponent<Label>()!; // the page's message, made second
        message.RectTransform!.AnchoredPosition = new Vector2(0f, 30f);
        Icon(page, "Coin", LobbyArt.Coin(), 64f, new Vector2(0f, -38f));
        var earn = UiFactory.Button(page, "EarnCoins", "WATCH VIDEO", new Vector2(280f, 58f), new Vector2(0f, -110f), UiPalette.Primary);
        var cross = LobbyPanels.CloseButton(frame, PopupSize);
        cross.OnClick.AddListener(() => layer.GameObject.SetActive(false));
        layer.GameObject.SetActive(false);
        return (layer.GameObject, message, earn);
    }

    /// <summary>The fortune wheel's panel, hidden; a collected bonus raises <paramref name="collected"/>.</summary>
    internal static SpinWheelPanel WheelPanel(RewardPopupHandler popup, UiEvent collected)
    {
        var layer = UiFactory.CanvasLayer("FortuneWheel", WheelLayer);
        UiFactory.Blocker(layer, "Dim");
        var frame = LobbyPanels.Window(layer, "Frame", WheelPanelSize);

        var wheelHolder = UiFactory.Rect(frame, "WheelHolder", new Vector2(WheelDiameter, WheelDiameter), new Vector2(-210f, -16f));
        var face = Icon(wheelHolder, "Wheel", null, WheelDiameter, default);
        var wheel = face.GameObject.AddComponent<FortuneWheel>();
        wheel.items = WheelItems();
        wheel.face = face;
        wheel.DrawFace();
        Icon(wheelHolder, "Pointer", LobbyArt.Pointer(), 64f, new Vector2(0f, (WheelDiameter / 2f) + 4f));
        var spin = UiFactory.Button(wheelHolder, "Spin", "SPIN", new Vector2(96f, 96f), default, UiPalette.Danger);
        spin.Image!.CornerRadius = 48f;
        spin.Image.OutlineThickness = 4f;
        spin.Image.OutlineColor = LobbyArt.GoldLight;
        spin.Label!.FontSize = 26f;

        var title = UiFactory.Label(frame, "Title", "LUCKY SPIN", new Vector2(380f, 56f), new Vector2(250f, 190f), UiPalette.TextTitle, FontStyle.Bold);
        title.Color = LobbyArt.GoldLight;
        var about = UiFactory.Label(frame, "About", "Spin the wheel for free coins. You can spin again 30 minutes after you collect.", new Vector2(360f, 110f), new Vector2(250f, 96f), UiPalette.TextBody);
        about.Color = UiPalette.TextMuted;

        var invite = UiFactory.Label(frame, "Invite", "Tap SPIN and try your luck!", new Vector2(380f, 40f), new Vector2(250f, -60f), UiPalette.TextBody + 2f, FontStyle.Bold);
        invite.Color = LobbyArt.Gold;
        Icon(frame, "InviteCoins", LobbyArt.Coin(), 72f, new Vector2(250f, -130f));

        // The bonus, shown once the wheel stops, over the invitation (opaque, so the invitation does not
        // show through); it is left by collecting.
        var bonus = UiFactory.Panel(frame, "Bonus", new Vector2(380f, 300f), new Vector2(250f, -110f), UiPalette.SurfaceSunken.WithAlpha(1f), UiPalette.RadiusLarge);
        bonus.OutlineThickness = 1.5f;
        bonus.OutlineColor = LobbyArt.Gold.WithAlpha(0.5f);
        var won = UiFactory.Label(bonus.Transform, "YouWon", "YOU WON", new Vector2(340f, 30f), new Vector2(0f, 112f), UiPalette.TextBody, FontStyle.Bold);
        won.Color = UiPalette.TextMuted;
        Icon(bonus.RectTransform!, "Coin", LobbyArt.Coin(), 52f, new Vector2(-72f, 64f));
        var after = UiFactory.Label(bonus.Transform, "AfterBonus", "", new Vector2(150f, 56f), new Vector2(46f, 64f), UiPalette.TextTitle + 6f, FontStyle.Bold);
        after.Alignment = Align.MiddleLeft;
        after.Color = LobbyArt.GoldLight;
        var totalCaption = UiFactory.Label(bonus.Transform, "TotalCaption", "TOTAL", new Vector2(120f, 28f), new Vector2(-70f, 10f), UiPalette.TextSmall, FontStyle.Bold);
        totalCaption.Color = UiPalette.TextMuted;
        var total = UiFactory.Label(bonus.Transform, "TotalBonus", "", new Vector2(160f, 34f), new Vector2(50f, 10f), UiPalette.TextHeading, FontStyle.Bold);
        total.Color = UiPalette.Text;
        var watch = UiFactory.Button(bonus.Transform, "WatchAds", "WATCH VIDEO  x2", new Vector2(300f, 56f), new Vector2(0f, -50f), UiPalette.Secondary);
        var collect = UiFactory.Button(bonus.Transform, "Collect", "COLLECT", new Vector2(300f, 56f), new Vector2(0f, -116f), UiPalette.Primary);

        var cross = LobbyPanels.CloseButton(frame, WheelPanelSize);
        var panel = layer.GameObject.AddComponent<SpinWheelPanel>();
        panel.goMainFortunePanel = layer.GameObject;
        panel.rewardPanel = bonus.GameObject;
        panel.rewardAdsPopUp = popup;
        panel.WatchAds = watch;
        panel.buttonCollect = collect;
        panel.buttonCross = cross;
        panel.AfterBonusCoinTxt = after;
        panel.TotalBonusCoinTxt = total;
        panel.wheel = wheel;
        panel.buttonSpin = spin;
        foreach (var item in wheel.items)
        {
            item.OnChosen.AddListener(panel.OpenBonusPanel);
        }

        panel.eventCompleteWheelReward = collected;
        bonus.GameObject.SetActive(false);
        layer.GameObject.SetActive(false);
        return panel;
    }
}
