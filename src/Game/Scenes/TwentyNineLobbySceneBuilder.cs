using Engine.Core;
using Engine.UI;

using Game.Scenes.Lobby;

using TwentyNine;

namespace Game.Scenes;

/// <summary>
/// "twentynine_lobby_scene": the Twenty-Nine mode lobby, reached from the main lobby's Twenty-Nine tile, with the
/// player's badge and coins, the header panels (the main lobby's own), the wheel on the app's one cooldown, a
/// button per mode, the first-run picker and the Online mode's matchmaking. It carries the mode holder, which
/// the Twenty-Nine tables carry too (the first one kept wins). Its back key and cross return to the main lobby.
/// </summary>
public static partial class TwentyNineLobbySceneBuilder
{
    public const string Name = SceneNames.TwentyNineLobby;
    public const int BuildIndex = 14;

    // ----- TwentyNineGameMoodHandler -----
    public const float InternetCheckingInterval = 5f;
    public const bool IsInternetActive = true;

    // ----- the reward videos the lobby offers -----
    public const string RewardEventName = "TwentyNineLobby";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        CommonSceneObjects.EnsureAppServices();
        CommonSceneObjects.AddSettingsSwitches();
        CommonSceneObjects.AddSounds();
        CommonSceneObjects.AddSceneLoader();
        AddModeHolder();
        if (TimerSystem.Instance == null)
        {
            new GameObject("TimerSystem").AddComponent<TimerSystem>();
        }

        var lobby = AddScreen(out var addCoin);
        AddPanels(lobby, addCoin);
        CommonSceneObjects.AddToast();
        Log.Info("Twenty-Nine lobby built");
    }

    /// <summary>The mode holder; a copy made while one is kept destroys itself.</summary>
    public static void AddModeHolder()
    {
        var holder = new GameObject(nameof(TwentyNineGameMoodHandler)).AddComponent<TwentyNineGameMoodHandler>();
        if (!holder.IsDestroyed)
        {
            holder.internetCheckingInterval = InternetCheckingInterval;
            holder.isInternetActive = IsInternetActive;
        }
    }

    /// <summary>The lobby's panels over its screen, each on the back key above the cross's own entry.</summary>
    private static void AddPanels(LobbyHandler lobby, Button addCoin)
    {
        var back = new GameObject("LobbyBackKey").AddComponent<LobbyBackKey>();
        back.Add(static () => true, lobby.BackToMainLobby); // with no panel open the key leaves, as the cross does

        var popup = RewardPopupTemplate.Create(out var watch, LobbySceneBuilder.RewardPopupLayer);
        watch.OnClick.AddListener(() => popup.ShowCoinRewardVideo(RewardEventName));
        var (notEnough, message, earn) = LobbySceneBuilder.NotEnoughCoinPanel();
        void EarnCoins()
        {
            notEnough.SetActive(false);
            popup.GameObject.SetActive(true);
            popup.ShowCoinRewardVideo(RewardEventName);
        }

        earn.OnClick.AddListener(EarnCoins);
        lobby.goNotEnoughCoinPanel = notEnough;
        lobby.textNotEnoughCoin = message;
        addCoin.OnClick.AddListener(EarnCoins);

        var wheel = LobbySceneBuilder.WheelPanel(popup, lobby.eventCompleteWheelReward);
        lobby.goMainFortuneWheel = wheel.goMainFortunePanel;
        LobbySceneBuilder.AddWheelAndPopupBack(back, wheel, notEnough, popup);

        // The profile panel saves through the profile manager, as in the main lobby; its changes reach the badge.
        var manager = lobby.GameObject.AddComponent<ProfileManager>();
        var profile = LobbySceneBuilder.AddProfilePanel(manager);
        manager.goProfileSettingPanel = profile.GameObject;
        lobby.profileSettingPanel = profile.GameObject;
        LobbySceneBuilder.AddProfileBack(back, profile);

        var (settings, rules, rate) = LobbySceneBuilder.SettingsPanels(back, (int)GameType.TwentyNine_Offline);
        lobby.settingPanel = settings.GameObject;
        lobby.rulesPanel = rules.GameObject;
        lobby.rateUsPanel = rate.GameObject;

        var picker = AddPicker();
        lobby.goCharacterSelectorPanel = picker.GameObject;
        back.Add(() => picker.GameObject.ActiveSelf, picker.OnClickCrossButton);

        var matchmaking = AddMatchmaking();
        lobby.goMatchmakingPanel = matchmaking.GameObject;
        back.Add(() => matchmaking.GameObject.ActiveSelf, matchmaking.ClosePopupPanel);
    }

    /// <summary>The first-run picker in the main lobby's window, with this lobby's own picker and entries.</summary>
    private static TwentyNine.AvatarSelectHandler AddPicker()
    {
        var (layer, frame, content, name, save, cross) = LobbySceneBuilder.AvatarPickerLayout();
        var (tile, face, highlight) = LobbySceneBuilder.AvatarTileLayout(frame);
        var template = tile.GameObject.AddComponent<ProfileAvatarHandler>();
        template.imgAvatarBigFace = face;
        template.imgAvatarSmallFace = face;
        template._goHighLight = highlight;
        template.btnAvatar = tile;
        tile.GameObject.SetActive(false);
        var picker = layer.AddComponent<TwentyNine.AvatarSelectHandler>();
        picker.avatarsContent = content;
        picker.avatarTemplate = template;
        picker.inputUserName = name;
        picker.buttonSave = save;
        picker.buttonCross = cross;
        return picker;
    }
}
