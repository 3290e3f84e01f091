using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>"callbreak_game_scene": the Callbreak table, the human at the bottom against three bots.</summary>
public static class CallbreakGameSceneBuilder
{
    public const string Name = SceneNames.CallBreak;

    // ----- GameController -----
    public static readonly string SaveFileName = GameCatalog.For(GameType.CallBreak).SaveFileName;

    // ----- draw layers -----
    public const int HudLayer = 10;
    public const int OverlayLayer = 20;

    // ----- CallbreakUIManager -----
    public const float CardDeckDisappearTime = 5f;
    public const float BetTextRise = 70f;
    public const float BetTextFlySeconds = 1f;
    private static readonly Vector2 BetPotPlace = new(560f, -244f);
    private static readonly Vector2 BetPotSize = new(156f, 66f);
    private static readonly Color BetPotFill = new(0.04f, 0.07f, 0.06f, 0.72f);
    private static readonly Vector2 TurnIndicatorPlace = new(0f, -122f);
    private static readonly Vector2 TurnIndicatorSize = new(170f, 38f);
    private static readonly Vector2 StackCardSize = new(76f, 106f);
    private static readonly Color StackBack = Color.FromHex("#7A1F2B");
    private static readonly Color StackEdge = Color.FromHex("#F3E9D2");

    // ----- corner buttons -----
    private static readonly Vector2 CornerButtonSize = new(52f, 52f);
    private static readonly Vector2 ExitPlace = new(604f, 322f);
    private static readonly Vector2 SettingsPlace = new(540f, 322f);
    private static readonly Vector2 StatsPlace = new(454f, 322f);
    private static readonly Vector2 StatsSize = new(100f, 52f);
    private const float GearSize = 32f;

    // ----- ProfileLoader: seats bottom, right, top, left -----
    private static readonly Vector2[] SeatPlaces = [new(-560f, -236f), new(548f, 215f), new(-200f, 262f), new(-548f, 215f)];
    private static readonly bool[] RightSide = [false, true, false, false];

    // ----- BidPanel -----
    private static readonly Vector2 BidPanelPlace = new(0f, 8f);

    // ----- EmojiPanel and ChatVisual -----
    private static readonly Vector2 EmojiButtonPlace = new(598f, -320f);
    private static readonly Vector2 EmojiOffset = new(0f, 16f);
    private static readonly Vector2[] PopupOffsets = [new(0f, 120f), new(-200f, -78f), new(210f, 0f), new(200f, -78f)];
    private static readonly string[] Phrases = ["Well played!", "Nice call!", "Hurry up!", "Good luck!", "Oops!", "Thank you"];

    // ----- table -----
    private static readonly Vector2 PlayAreaSize = new(600f, 320f);
    private static readonly Color PlayAreaColor = new(1f, 1f, 1f, 0.05f);
    private static readonly Color PlayAreaEdge = new(0.96f, 0.91f, 0.78f, 0.18f);

    // ----- seats: bottom, right, top, left; each pool is turned to face its seat -----
    private const float PlayedScale = 0.6f;
    private const float BotScale = 0.4f;
    private const float BotSpacing = 15f;

    private static readonly SeatLayout[] Seats =
    [
        new(Turn: 0f, HandDistance: 238f, PlayDistance: 78f, Scale: 0.78f, Style: PoolStyle.ROUNDED, IsPlayer: true, PlayedScale: PlayedScale),
        new(Turn: 90f, HandDistance: 560f, PlayDistance: 150f, Scale: BotScale, Spacing: BotSpacing, PlayedScale: PlayedScale),
        new(Turn: 180f, HandDistance: 296f, PlayDistance: 95f, Scale: BotScale, Spacing: BotSpacing, PlayedScale: PlayedScale),
        new(Turn: 270f, HandDistance: 560f, PlayDistance: 150f, Scale: BotScale, Spacing: BotSpacing, PlayedScale: PlayedScale),
    ];

    /// <summary>The top hand sits right of centre, clear of its avatar (its pool faces down, so x runs the other way).</summary>
    private const float TopHandShift = 110f;

    // ----- CallBreakCallSystem: bid voices -----
    private const float BidPipSeconds = 0.07f;
    private const float BidPipGap = 0.035f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        CommonSceneObjects.EnsureAppServices();
        CommonSceneObjects.AddSettingsSwitches();
        CommonSceneObjects.AddSounds();
        new GameObject("Camera").AddComponent<ShakeController>();
        var loader = CommonSceneObjects.AddSceneLoader();
        var felt = CommonSceneObjects.AddBackdrop("Table");
        var area = UiFactory.Panel(felt, "PlayArea", PlayAreaSize, new Vector2(0f, 8f), PlayAreaColor, PlayAreaSize.Y / 2f);
        area.OutlineThickness = 2f;
        area.OutlineColor = PlayAreaEdge;
        area.RaycastTarget = false;

        var phrases = Phrases.Select(static p => new LocalizationData { Name = p, GlobalText = p }).ToList();
        var ui = AddScreen(phrases);
        TableWiring.AddCardBuilder(felt);
        var pools = TableWiring.AddSeats(felt, Seats);
        var top = pools[2].pivot;
        top.LocalPosition = new Vector3(-TopHandShift, top.LocalPosition.Y, 0f);
        AddMatch(pools, loader).messagesList = phrases;

        // Dresses the table for a match watched from the TV screen; idle otherwise.
        // Its bottom seat is a bot, so the watcher sends no emoji.
        var emoji = ui.goEmojiPanel?.GetComponent<EmojiPanel>()?.m_PanelOpenButton;
        VUROTV.TvOverlayTemplate.AddInjector(ui.AvatarPos.OfType<GameObject>().ToList(), ui.btnExit, GameType.CallBreak, GameCatalog.For(GameType.CallBreak).AnalyticsPrefix, emoji != null ? [emoji] : null);
        CommonSceneObjects.AddToast();
        Log.Info("Callbreak scene built");
    }

    /// <summary>The table screen: seats, bet and pot, the bid panel, boards, dialogs, chat and the corner buttons.</summary>
    private static CallbreakUIManager AddScreen(List<LocalizationData> phrases)
    {
        var hud = UiFactory.CanvasLayer("TableHud", HudLayer);
        var overlay = UiFactory.CanvasLayer("TableOverlay", OverlayLayer);
        var profiles = ProfileLoaderTemplate.Create(hud, SeatPlaces, RightSide);

        // The human's readout sits above the picture, clear of the fanned hand.
        profiles.ProfileSlots[0].profileViewOption = ProfileViewOptions.TOP_DOWN;
        var places = profiles.ProfileSlots.Select(static s => s.slotPosition!.GameObject).ToArray(); // the template gives every slot a position
        foreach (var place in places)
        {
            // The first child of the place: the fee leaving the seat.
            var fly = UiFactory.Label(place.Transform, "BetFly", "", new Vector2(140f, 34f), new Vector2(0f, 40f), UiPalette.TextHeading, FontStyle.Bold);
            fly.RichText = false;
            fly.Color = UiPalette.Danger;
            fly.GameObject.SetActive(false);
        }

        var go = new GameObject("CallbreakUIManager", hud, ui: true) { Tag = CallbreakUIManager.MY_TAG_NAME };
        var ui = go.AddComponent<CallbreakUIManager>();
        ui.profileLoader = profiles;
        ui.AvatarPos = places;
        ui.animBetTextMaxHeight = BetTextRise;
        ui.animBetTextFlyDuration = BetTextFlySeconds;
        ui.cardDeckDisappearTime = CardDeckDisappearTime;
        (ui.textBet, ui.textPot) = AddBetPot(hud);
        ui.TurnIndicator = AddTurnIndicator(hud);
        ui.goMiddleCardStack = AddMiddleCardStack(hud);
        ui.bidPanel = BidPanelTemplate.Create(overlay, "BidPanel", BidPanelPlace);
        ui.bidPanel.GameObject.SetActive(false);
        ui.chatVisuals = SeatPlaces.Select((place, i) => (ChatVisual?)ChatVisualTemplate.Create(UiFactory.Rect(overlay, "Chat " + i, Vector2.Zero, place), EmojiOffset, PopupOffsets[i])).ToArray();
        ui.goEmojiPanel = EmojiPanelTemplate.Create(overlay, EmojiButtonPlace, phrases).GameObject;

        ui.btnExit = UiFactory.Button(hud, "ExitButton", "✕", CornerButtonSize, ExitPlace, UiPalette.Danger);
        ui.btnSettings = UiFactory.Button(hud, "SettingsButton", "", CornerButtonSize, SettingsPlace, UiPalette.Neutral);
        var gear = UiFactory.Rect(ui.btnSettings.Transform, "Gear", new Vector2(GearSize), default).GameObject.AddComponent<Image>();
        gear.Sprite = Lobby.LobbyArt.Gear();
        gear.PreserveAspect = true;
        gear.RaycastTarget = false;
        ui.btnStats = UiFactory.Button(hud, "StatsButton", "Scores", StatsSize, StatsPlace, UiPalette.Neutral);
        RewardPopupTemplate.AddTableButton(hud, "CallBreak");
        ui.ScoreBoard = TablePanelFactory.AddScoreBoard(ui.btnStats);
        ui.FinalScoreBoard = TablePanelFactory.AddFinalScoreBoard(GameType.CallBreak);
        ui.SettingsPanel = TablePanelFactory.AddSettingsPanel(TablePanelFactory.AddRulesPanel(GameType.CallBreak));
        TablePanelFactory.AddConfirmationPanel();
        TablePanelFactory.AddBackButtonHandler();
        return ui;
    }

    /// <summary>The bet and the pot in the bottom-right corner, clear of the seats' bubbles.</summary>
    private static (Label Bet, Label Pot) AddBetPot(RectTransform hud)
    {
        var box = UiFactory.Panel(hud, "BetPot", BetPotSize, BetPotPlace, BetPotFill, UiPalette.RadiusMedium);
        box.RaycastTarget = false;
        var width = new Vector2(BetPotSize.X - 12f, 28f);
        var bet = UiFactory.Label(box.RectTransform!, "TextBet", "", width, new Vector2(0f, 14f), UiPalette.TextSmall, FontStyle.Bold);
        var pot = UiFactory.Label(box.RectTransform!, "TextPot", "", width, new Vector2(0f, -14f), UiPalette.TextSmall, FontStyle.Bold);
        bet.RichText = pot.RichText = false;
        bet.Color = UiPalette.Text;
        pot.Color = UiPalette.Accent;
        return (bet, pot);
    }

    /// <summary>"Your turn" over the human's hand.</summary>
    private static GameObject AddTurnIndicator(RectTransform hud)
    {
        var plate = UiFactory.Panel(hud, "TurnIndicator", TurnIndicatorSize, TurnIndicatorPlace, UiPalette.Accent, TurnIndicatorSize.Y / 2f);
        plate.RaycastTarget = false;
        var label = UiFactory.Label(plate.RectTransform!, "Text", "Your turn", TurnIndicatorSize, default, UiPalette.TextBody, FontStyle.Bold);
        label.Color = UiPalette.TextDark;
        return plate.GameObject;
    }

    /// <summary>A small deck face down in the middle of the table, shown while a deal is handed out.</summary>
    private static GameObject AddMiddleCardStack(RectTransform hud)
    {
        var stack = UiFactory.Rect(hud, "MiddleCardStack", StackCardSize + new Vector2(10f), new Vector2(0f, 8f));
        for (var i = 0; i < 4; i++)
        {
            var card = UiFactory.Panel(stack, "Card " + i, StackCardSize, new Vector2(i * 2f, i * 2f), StackBack, 8f);
            card.OutlineThickness = 2f;
            card.OutlineColor = StackEdge;
            card.RaycastTarget = false;
        }

        return stack.GameObject;
    }

    /// <summary>The game manager, deck, seats, match, deal, trick, bidding and the bots' chat.</summary>
    private static ChatManager AddMatch(CardPool[] pools, SceneLoader loader)
    {
        var row = GameCatalog.For(GameType.CallBreak);
        var go = new GameObject("Match") { Tag = CallBreakGame.MY_TAG_NAME };
        var match = TableWiring.AddMatch<CallBreakDeck, CallBreakPlayerPool, CallBreakGameController, CallBreakGameDataController, CallBreakGame, CallBreakRound>(go, MatchSettings.For(row, loader));
        match.Pool.cardPools = pools;
        match.Controller.myGame = match.Game;
        var calls = match.AddCall<CallBreakCallSystem>();
        calls.m_CallAudios = Enumerable.Range(1, CallBreakScore.MaxBid).Select(BidVoice).ToList();
        return go.AddComponent<ChatManager>();
    }

    /// <summary>A bid called out: as many rising pips as the bid.</summary>
    private static CustomAudioClip BidVoice(int bid)
    {
        var pips = new List<Engine.Audio.AudioClip>();
        for (var i = 0; i < bid; i++)
        {
            pips.Add(Engine.Audio.SoundSynth.Tone(new Engine.Audio.Tone { Waveform = Engine.Audio.Waveform.Triangle, Frequency = 660f + (i * 40f), Duration = BidPipSeconds, Decay = BidPipSeconds, Volume = 0.35f }));
            pips.Add(Engine.Audio.SoundSynth.Silence(BidPipGap));
        }

        return new CustomAudioClip(Engine.Audio.SoundSynth.Concat("BID_" + bid, pips.ToArray()), 0.8f);
    }
}
