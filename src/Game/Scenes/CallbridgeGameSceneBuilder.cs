using System.Numerics;

using CallBridge;

using Engine.Core;
using Engine.UI;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>"callbridge_game_scene": the Call Bridge table, the human at the bottom against three bots, to 13 points.</summary>
public static partial class CallbridgeGameSceneBuilder
{
    public const string Name = SceneNames.CallBridge;

    // ----- CallBridgeGame -----
    private const float CardRevealIntervalTime = 0.095f;
    private const float TotalRevealDuration = 5f;

    // ----- CallBridgeCallSystem: bid voices -----
    private const float BidPipSeconds = 0.07f;
    private const float BidPipGap = 0.035f;

    /// <summary>The catalog's row of Call Bridge: its file name and analytics prefix.</summary>
    public static GameCatalogEntry Row => GameCatalog.For(GameType.CallBridge);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        BuildTable(botsOnly: false);
    }

    /// <summary>The whole table: screen, card table and match; <paramref name="botsOnly"/> seats a bot at the bottom too.</summary>
    public static CallBridgeGame BuildTable(bool botsOnly)
    {
        CommonSceneObjects.EnsureAppServices();
        var felt = CommonSceneObjects.AddBackdrop("Table");
        TableScreen.AddPlayArea(felt);
        var phrases = TableScreen.ChatPhrases(Phrases);
        AddScreen(phrases);
        var game = BuildMatch(felt, botsOnly);
        game.GameObject.GetComponent<ChatManager>()!.messagesList = phrases; // the match adds its chat manager
        CommonSceneObjects.AddToast();
        Log.Info("Call Bridge scene built");
        return game;
    }

    /// <summary>The card table and the match on it; <paramref name="botsOnly"/> seats a bot at the bottom too.</summary>
    private static CallBridgeGame BuildMatch(RectTransform felt, bool botsOnly)
    {
        CommonSceneObjects.AddSettingsSwitches();
        CommonSceneObjects.AddSounds();
        new GameObject("Camera").AddComponent<ShakeController>();
        var loader = CommonSceneObjects.AddSceneLoader();
        TableWiring.AddCardBuilder(felt);
        var pools = TableScreen.AddSeats<CardPool>(felt);

        // The seats find the deal by its tag.
        var host = new GameObject("Match") { Tag = CallBridgeGame.MY_TAG_NAME };
        var match = TableWiring.AddMatch<CallBridgeDeck, CallBridgePlayerPool, CallBridgeGameController, CallBridgeGameDataController, CallBridgeGame, CallBridgeRound>(
            host, MatchSettings.For(Row, loader));
        match.Pool.allCardPools = pools.ToList();
        match.Pool.allSeatsAreBots = botsOnly;
        match.Game.CardRevealIntervalTime = CardRevealIntervalTime;
        match.Game.m_totalRevealDuration = TotalRevealDuration;
        var calls = match.AddCall<CallBridgeCallSystem>();
        calls.m_CallAudios = Enumerable.Range(1, CallBridgeScore.MaxBid).Select(BidVoice).ToList();
        calls.m_BlindNilAudio = SynthesizedSounds.ForSlot("BET_MINUS");
        host.AddComponent<ChatManager>();
        return match.Game;
    }

    /// <summary>A bid called out: as many rising pips as the bid.</summary>
    private static CustomAudioClip BidVoice(int bid)
    {
        var pips = new List<Engine.Audio.AudioClip>();
        for (var i = 0; i < bid; i++)
        {
            pips.Add(Engine.Audio.SoundSynth.Tone(new Engine.Audio.Tone { Waveform = Engine.Audio.Waveform.Triangle, Frequency = 620f + (i * 45f), Duration = BidPipSeconds, Decay = BidPipSeconds, Volume = 0.35f }));
            pips.Add(Engine.Audio.SoundSynth.Silence(BidPipGap));
        }

        return new CustomAudioClip(Engine.Audio.SoundSynth.Concat("CALLBRIDGE_BID_" + bid, pips.ToArray()), 0.8f);
    }
}
