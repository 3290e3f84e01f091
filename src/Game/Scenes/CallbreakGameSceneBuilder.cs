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
    public const string SaveFileName = "callbreak";

    // ----- CallbreakUIManager -----
    public const float CardDeckDisappearTime = 5f;
    private static readonly Vector2 BetPlace = new(-520f, 318f);
    private static readonly Vector2 PotPlace = new(-520f, 284f);
    private static readonly Vector2 BetSize = new(220f, 30f);

    // ----- seats: bottom, right, top, left; each pool is turned to face its seat -----
    private static readonly float[] SeatTurns = [0f, 90f, 180f, 270f];
    private static readonly float[] HandDistance = [238f, 560f, 292f, 560f];
    private static readonly float[] PlayDistance = [78f, 150f, 95f, 150f];
    private static readonly Vector2[] BidLabelPlaces = [new(-395f, -190f), new(530f, 150f), new(400f, 240f), new(-530f, 150f)];
    private static readonly Vector2 BidLabelSize = new(140f, 34f);

    // ----- CardPool -----
    private static readonly Vector3 HandScale = new(0.78f);
    private static readonly Vector3 BotScale = new(0.42f);
    private static readonly Vector3 PlayedScale = new(0.6f);
    private const float BotSpacing = 22f;

    // ----- CallBreakCallSystem: bid voices -----
    private const float BidPipSeconds = 0.07f;
    private const float BidPipGap = 0.035f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        CommonSceneObjects.AddSettingsSwitches();
        CommonSceneObjects.AddSounds();
        CommonSceneObjects.AddSceneLoader();
        var felt = CommonSceneObjects.AddBackdrop("Table");
        var hud = UiFactory.CanvasLayer("TableHud", 10);
        var ui = AddScreen(hud);
        var pools = AddCardTable(felt);
        AddMatch(pools);
        CommonSceneObjects.AddToast();
        _ = ui;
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

    /// <summary>The card builder in the middle of the table and the four seats' card pools.</summary>
    private static CardPool[] AddCardTable(RectTransform felt)
    {
        var builderObject = new GameObject("CardBuilder", felt, ui: true);
        var builder = builderObject.AddComponent<CardBuilder>();
        builder.UseDrawnPictures();
        builder.m_CardTemplates.Add(CardTemplate.Create(builderObject.Transform));

        var pools = new CardPool[SeatTurns.Length];
        for (var i = 0; i < pools.Length; i++)
        {
            var area = new GameObject("CardPool " + i, felt);
            area.Transform.LocalRotationZ = SeatTurns[i];
            var pivot = new GameObject("Pivot", area.Transform);
            pivot.Transform.LocalPosition = new Vector3(0f, -HandDistance[i], 0f);
            var target = new GameObject("Target", area.Transform);
            target.Transform.LocalPosition = new Vector3(0f, -PlayDistance[i], 0f);

            var pool = area.AddComponent<CardPool>();
            pool.pivot = pivot.Transform;
            pool.target = target.Transform;
            pool.CardPlayedScaling = PlayedScale;
            if (i == 0)
            {
                pool.poolStyle = PoolStyle.ROUNDED;
                pool.isPlayerCardPool = true;
                pool.CardScaling = HandScale;
            }
            else
            {
                pool.poolStyle = PoolStyle.STRAIGHT;
                pool.CardSpacing = BotSpacing;
                pool.CardScaling = BotScale;
            }

            pools[i] = pool;
        }

        return pools;
    }

    /// <summary>The game manager, deck, seats, match, deal, trick, bidding and the bots' chat.</summary>
    private static void AddMatch(CardPool[] pools)
    {
        var go = new GameObject("Match");
        var deck = go.AddComponent<CallBreakDeck>();
        var seats = go.AddComponent<CallBreakPlayerPool>();
        seats.cardPools = pools;
        go.AddComponent<ChatManager>();
        var gameObject = new GameObject("CallBreakGame", go.Transform) { Tag = CallBreakGame.MY_TAG_NAME };
        var game = gameObject.AddComponent<CallBreakGame>();
        var round = gameObject.AddComponent<CallBreakRound>();
        var calls = gameObject.AddComponent<CallBreakCallSystem>();
        calls.m_CallAudios = Enumerable.Range(1, CallBreakScore.MaxBid).Select(BidVoice).ToList();
        game.m_Round = round;
        game.m_CallSystemObject = calls;

        var data = go.AddComponent<CallBreakGameDataController>();
        var controller = go.AddComponent<CallBreakGameController>();
        controller.m_Game = game;
        controller.myGame = game;
        controller.gameDataController = data;
        controller.m_saveFilename = SaveFileName;
        controller.resumeGame = true;

        var manager = go.AddComponent<GameManager>();
        manager.m_Deck = deck;
        manager.m_PlayerPool = seats;
        manager.m_GameController = controller;
        manager.m_SceneReloader = SceneLoader.instance;
        manager.AnalyticsPrefix = "callbreak";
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
