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

    public static CallBridgeDefinition Definition => GameCatalog.DefinitionOf<CallBridgeDefinition>();

    private static CallBridgeSettings Settings => Definition.Settings;

    /// <summary>The catalog's row of Call Bridge: its file name and analytics prefix.</summary>
    public static GameCatalogEntry Row => GameCatalog.For(GameType.CallBridge);

    // ----- BasicMessageBox: closed by the top seat's card, which lands under it -----
    private const int TopSeat = 2;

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
        var phrases = TableScreen.ChatPhrases(Settings.Phrases);
        var screen = AddScreen(phrases);
        var game = BuildMatch(felt, screen, botsOnly);
        TableSeats.HideBubblesWhenPlayStarts(game.Events, screen.AvatarPos);

        // The message box sits where the top seat's card lands: it goes when that card is played (a
        // watched match has no human turn to close it).
        game.Events.CardPlayed += (seat, _) =>
        {
            if (seat == TopSeat)
            {
                screen.ShowMsgBox(false);
            }
        };
        game.GameObject.GetComponent<ChatManager>()!.messagesList = phrases; // the match adds its chat manager
        CommonSceneObjects.AddToast();
        Log.Info("Call Bridge scene built");
        return game;
    }

    /// <summary>
    /// The card table and the match on it; <paramref name="table"/> is the screen (none when nobody
    /// watches); <paramref name="botsOnly"/> seats a bot at the bottom too.
    /// </summary>
    public static CallBridgeGame BuildMatch(RectTransform felt, ISeatScoreTable<CallBridgePlayer>? table, bool botsOnly)
    {
        ArgumentNullException.ThrowIfNull(felt);
        CommonSceneObjects.EnsureAppServices();
        var (loader, pools) = TableScreen.AddCardTable<CardPool>(felt);

        // The seats find the deal by its tag.
        var host = new GameObject("Match") { Tag = CallBridgeGame.MY_TAG_NAME };
        var match = Definition.AddMatch(host, loader);
        match.Pool.allCardPools = pools.ToList();
        match.Pool.botsOnly = botsOnly;
        match.Game.uiManager = table;
        match.Round.uiManager = table;
        match.Game.CardRevealIntervalTime = Settings.CardRevealIntervalTime;
        match.Game.m_totalRevealDuration = Settings.TotalRevealDuration;
        var calls = match.AddCall<CallBridgeCallSystem>();
        calls.m_CallAudios = BidVoices.Make("CALLBRIDGE_BID_", CallBridgeScore.MaxBid, Settings.BidPipFirstHz, Settings.BidPipStepHz);
        calls.m_BlindNilAudio = SynthesizedSounds.ForSlot("BET_MINUS");
        host.AddComponent<ChatManager>();
        return match.Game;
    }
}
