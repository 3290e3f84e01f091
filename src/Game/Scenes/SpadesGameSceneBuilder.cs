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

    // ----- SpadesCallSystem: each bid's called-out voice -----
    private const float BidPipFirstHz = 580f;
    private const float BidPipStepHz = 35f;

    /// <summary>The catalog's row of Spades: its file name and analytics prefix.</summary>
    public static GameCatalogEntry Row => GameCatalog.For(GameType.Spades);

    public static SpadesDefinition Definition => GameCatalog.DefinitionOf<SpadesDefinition>();

    private static SpadesSettings Settings => Definition.Settings;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var felt = CommonSceneObjects.AddBackdrop("Table");
        TableScreen.AddPlayArea(felt);
        var phrases = TableScreen.ChatPhrases(Settings.Phrases);
        var screen = AddScreen(phrases);
        var game = BuildMatch(felt, screen, botsOnly: false);
        TableSeats.HideBubblesWhenPlayStarts(game.Events, screen.AvatarPos);
        game.GameObject.GetComponent<ChatManager>()!.messagesList = phrases; // the match adds its chat manager
        CommonSceneObjects.AddToast();
        Log.Info("Spades scene built");
    }

    /// <summary>The card table and the match on it; <paramref name="table"/> is the screen (none when nobody watches).</summary>
    public static SpadesGame BuildMatch(RectTransform felt, ISpadesTable? table, bool botsOnly)
    {
        ArgumentNullException.ThrowIfNull(felt);
        CommonSceneObjects.EnsureAppServices();
        var (loader, pools) = TableScreen.AddCardTable<CardPool>(felt);

        // The seats find the deal by its tag.
        var host = new GameObject("Match") { Tag = SpadesGame.Tag };
        var match = Definition.AddMatch(host, loader);
        match.Pool.cardPools = pools;
        match.Pool.botsOnly = botsOnly;
        match.Game.table = table;
        var calls = match.AddCall<SpadesCallSystem>();
        calls.m_CallAudios = BidVoices.Make("SPADES_BID_", SpadesTrick.TricksPerDeal, BidPipFirstHz, BidPipStepHz);
        calls.m_BlindNilAudio = SynthesizedSounds.ForSlot("BET_MINUS");
        host.AddComponent<ChatManager>();
        return match.Game;
    }
}
