using System.Numerics;

using Engine.Core;
using Engine.UI;

using Spades;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>
/// "spades_game_scene": the human and a bot partner (top) against two bots, on the kit's card table,
/// to 250 points.
/// </summary>
public static partial class SpadesGameSceneBuilder
{
    public const string Name = "spades_game_scene";

    // ----- seats: bottom (the human), right, top (the partner), left; each pool is turned to face its seat -----
    private const float PlayedScale = 0.6f;
    private const float BotScale = 0.42f;
    private const float BotSpacing = 16f;

    private static readonly SeatLayout[] Seats =
    [
        new(Turn: 0f, HandDistance: 238f, PlayDistance: 78f, Scale: 0.78f, Style: PoolStyle.ROUNDED, IsPlayer: true, PlayedScale: PlayedScale),
        new(Turn: 90f, HandDistance: 560f, PlayDistance: 150f, Scale: BotScale, Spacing: BotSpacing, PlayedScale: PlayedScale),
        new(Turn: 180f, HandDistance: 292f, PlayDistance: 95f, Scale: BotScale, Spacing: BotSpacing, PlayedScale: PlayedScale),
        new(Turn: 270f, HandDistance: 560f, PlayDistance: 150f, Scale: BotScale, Spacing: BotSpacing, PlayedScale: PlayedScale),
    ];

    private const float PartnerHandShift = 110f;

    /// <summary>The catalog's row of Spades: its file name and analytics prefix.</summary>
    public static GameCatalogEntry Row => GameCatalog.For(GameType.Spades);

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var felt = CommonSceneObjects.AddBackdrop("Table");
        AddPlayArea(felt);
        var phrases = ChatPhrases();
        var screen = AddScreen(phrases);
        var game = BuildMatch(felt, screen, botsOnly: false);
        game.GameObject.GetComponent<ChatManager>()!.messagesList = phrases; // the match adds its chat manager
        CommonSceneObjects.AddToast();
        Log.Info("Spades scene built");
    }

    /// <summary>The card table and the match on it; <paramref name="table"/> is the screen (none when nobody watches).</summary>
    public static SpadesGame BuildMatch(RectTransform felt, ISpadesTable? table, bool botsOnly)
    {
        ArgumentNullException.ThrowIfNull(felt);
        CommonSceneObjects.EnsureAppServices();
        CommonSceneObjects.AddSettingsSwitches();
        CommonSceneObjects.AddSounds();
        new GameObject("Camera").AddComponent<ShakeController>();
        var loader = CommonSceneObjects.AddSceneLoader();
        TableWiring.AddCardBuilder(felt);
        var pools = TableWiring.AddSeats(felt, Seats);

        // The partner's hand sits right of centre (its pool faces down, so its x runs the other way), leaving room for its avatar.
        var pivot = pools[2].pivot;
        pivot.LocalPosition = new Vector3(-PartnerHandShift, pivot.LocalPosition.Y, 0f);

        // The seats find the deal by its tag.
        var host = new GameObject("Match") { Tag = SpadesGame.Tag };
        var match = TableWiring.AddMatch<SpadesDeck, SpadesPlayerPool, SpadesGameController, SpadesGameDataController, SpadesGame, SpadesRound>(
            host, MatchSettings.For(Row, loader));
        match.Pool.cardPools = pools;
        match.Pool.botsOnly = botsOnly;
        match.Game.table = table;
        var calls = match.AddCall<SpadesCallSystem>();
        calls.m_CallAudios = Enumerable.Range(1, SpadesTrick.TricksPerDeal).Select(static _ => SynthesizedSounds.ForSlot("BUTTON_CLICK")).ToList();
        calls.m_BlindNilAudio = SynthesizedSounds.ForSlot("BET_MINUS");
        host.AddComponent<ChatManager>();
        return match.Game;
    }
}
