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

    // ----- CallbreakUIManager -----
    public const float CardDeckDisappearTime = 5f;
    private static readonly Vector2 BetPlace = new(-520f, 318f);
    private static readonly Vector2 PotPlace = new(-520f, 284f);
    private static readonly Vector2 BetSize = new(220f, 30f);

    // ----- seats: bottom, right, top, left; each pool is turned to face its seat -----
    private static readonly SeatLayout[] Seats =
    [
        new(Turn: 0f, HandDistance: 238f, PlayDistance: 78f, Scale: 0.78f, Style: PoolStyle.ROUNDED, IsPlayer: true, PlayedScale: 0.6f),
        new(Turn: 90f, HandDistance: 560f, PlayDistance: 150f, Scale: 0.42f, Spacing: 22f, PlayedScale: 0.6f),
        new(Turn: 180f, HandDistance: 292f, PlayDistance: 95f, Scale: 0.42f, Spacing: 22f, PlayedScale: 0.6f),
        new(Turn: 270f, HandDistance: 560f, PlayDistance: 150f, Scale: 0.42f, Spacing: 22f, PlayedScale: 0.6f),
    ];

    private static readonly Vector2[] BidLabelPlaces = [new(-395f, -190f), new(530f, 150f), new(400f, 240f), new(-530f, 150f)];
    private static readonly Vector2 BidLabelSize = new(140f, 34f);

    // ----- CallBreakCallSystem: bid voices -----
    private const float BidPipSeconds = 0.07f;
    private const float BidPipGap = 0.035f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        CommonSceneObjects.EnsureAppServices();
        CommonSceneObjects.AddSettingsSwitches();
        CommonSceneObjects.AddSounds();
        var loader = CommonSceneObjects.AddSceneLoader();
        var felt = CommonSceneObjects.AddBackdrop("Table");
        var hud = UiFactory.CanvasLayer("TableHud", 10);
        AddScreen(hud);
        TableWiring.AddCardBuilder(felt);
        AddMatch(TableWiring.AddSeats(felt, Seats), loader);
        CommonSceneObjects.AddToast();
        Log.Info("Callbreak scene built");
    }

    private static CallbreakUIManager AddScreen(RectTransform hud)
    {
        var go = new GameObject("CallbreakUIManager", hud, ui: true) { Tag = CallbreakUIManager.MY_TAG_NAME };
        var ui = go.AddComponent<CallbreakUIManager>();
        ui.cardDeckDisappearTime = CardDeckDisappearTime;
        ui.textBet = UiFactory.Label(hud, "TextBet", "", BetSize, BetPlace, UiPalette.TextBody, FontStyle.Bold);
        ui.textPot = UiFactory.Label(hud, "TextPot", "", BetSize, PotPlace, UiPalette.TextBody, FontStyle.Bold);
        for (var i = 0; i < BidLabelPlaces.Length; i++)
        {
            var label = UiFactory.Label(hud, "BidText " + i, CallbreakUIManager.NoBidText, BidLabelSize, BidLabelPlaces[i], UiPalette.TextBody, FontStyle.Bold);
            label.RichText = false;
            ui.bidTextList.Add(label);
        }

        return ui;
    }

    /// <summary>The game manager, deck, seats, match, deal, trick, bidding and the bots' chat.</summary>
    private static void AddMatch(CardPool[] pools, SceneLoader loader)
    {
        var row = GameCatalog.For(GameType.CallBreak);
        var go = new GameObject("Match") { Tag = CallBreakGame.MY_TAG_NAME };
        var match = TableWiring.AddMatch<CallBreakDeck, CallBreakPlayerPool, CallBreakGameController, CallBreakGameDataController, CallBreakGame, CallBreakRound>(go, MatchSettings.For(row, loader));
        match.Pool.cardPools = pools;
        match.Controller.myGame = match.Game;
        var calls = match.AddCall<CallBreakCallSystem>();
        calls.m_CallAudios = Enumerable.Range(1, CallBreakScore.MaxBid).Select(BidVoice).ToList();
        go.AddComponent<ChatManager>();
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
