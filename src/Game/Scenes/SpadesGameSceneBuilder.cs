using System.Numerics;

using Engine.Core;
using Engine.UI;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>
/// "spades_game_scene": the human and a bot partner (top) against two bots, on the kit's card table,
/// to 250 points.
/// </summary>
public static class SpadesGameSceneBuilder
{
    public const string Name = "spades_game_scene";

    // ----- SpadesGameController -----
    public const string SaveFileName = "spades";

    // ----- seats: bottom, right, top, left; each pool is turned to face its seat -----
    private static readonly float[] SeatTurns = [0f, 90f, 180f, 270f];

    /// <summary>Distance from the table's centre to each seat's hand (its pivot), in the pool's own down direction.</summary>
    private static readonly float[] HandDistance = [238f, 560f, 292f, 560f];

    /// <summary>Distance from the centre to each seat's played card.</summary>
    private static readonly float[] PlayDistance = [78f, 150f, 95f, 150f];

    // ----- CardPool of the human -----
    private static readonly Vector3 HandScale = new(0.78f);

    // ----- CardPool of the bots -----
    private const float BotSpacing = 22f;
    private static readonly Vector3 BotScale = new(0.42f);

    // ----- CardPool, all seats -----
    private static readonly Vector3 PlayedScale = new(0.6f);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var felt = CommonSceneObjects.AddBackdrop("Table");
        BuildMatch(felt, null, botsOnly: false);
        Log.Info("Spades scene built");
    }

    /// <summary>The card table and the match on it; <paramref name="table"/> is the screen (none when nobody watches).</summary>
    public static SpadesGame BuildMatch(RectTransform felt, ISpadesTable? table, bool botsOnly)
    {
        ArgumentNullException.ThrowIfNull(felt);
        CommonSceneObjects.AddSettingsSwitches();
        CommonSceneObjects.AddSounds();
        new GameObject("Camera").AddComponent<ShakeController>();
        var loader = CommonSceneObjects.AddSceneLoader();
        var pools = AddCardTable(felt);

        var go = new GameObject("Match");
        var deck = go.AddComponent<SpadesDeck>();
        var seats = go.AddComponent<SpadesPlayerPool>();
        seats.cardPools = pools;
        seats.botsOnly = botsOnly;
        var controller = go.AddComponent<SpadesGameController>();
        var data = go.AddComponent<SpadesGameDataController>();
        var gameObject = new GameObject("SpadesGame") { Tag = SpadesGame.Tag };
        var game = gameObject.AddComponent<SpadesGame>();
        game.table = table;
        game.m_Round = go.AddComponent<SpadesRound>();
        var calls = go.AddComponent<SpadesCallSystem>();
        calls.m_CallAudios = Enumerable.Range(1, SpadesTrick.TricksPerDeal).Select(static _ => SynthesizedSounds.ForSlot("BUTTON_CLICK")).ToList();
        calls.m_BlindNilAudio = SynthesizedSounds.ForSlot("BET_MINUS");
        game.m_CallSystemObject = calls;
        go.AddComponent<ChatManager>();

        controller.m_Game = game;
        controller.gameDataController = data;
        controller.m_saveFilename = SaveFileName;
        controller.resumeGame = true;

        var manager = go.AddComponent<GameManager>();
        manager.m_Deck = deck;
        manager.m_PlayerPool = seats;
        manager.m_GameController = controller;
        manager.m_SceneReloader = loader;
        manager.AnalyticsPrefix = "Spades";
        return game;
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
}
