using System.Numerics;

using CardArrangement;

using Engine.Core;
using Engine.UI;

using Hazari;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>"Hazari": the human at the bottom against three bots, thirteen cards arranged into four sets, to 1000 points.</summary>
public static partial class HazariSceneBuilder
{
    public const string Name = SceneNames.Hazari;

    // ----- HazariUiManager: the hands, in the felt's space (bottom, right, top, left) -----
    public static readonly Vector2[] HandPlaces = [new(0f, -268f), new(430f, 60f), new(110f, 228f), new(-430f, 60f)];

    /// <summary>Where the shown sets lie, in the middle pile's space.</summary>
    public static readonly Vector2 PlayerEndPosition = new(-42.5f, -62f);
    public static readonly Vector2[] AiEndPosition = [new(150f, 14f), new(-42.5f, 92f), new(-150f, 14f)];
    public static readonly Vector2[] AiStartPosition = [new(430f, 50f), new(110f, 220f), new(-430f, 50f)];
    public const float DefaultCardScale = 0.78f;
    public const float PlayedCardScale = 0.45f;

    // ----- ProfileLoader: seats bottom, right, top, left; the human's picture sits left, above its hand -----
    public static readonly Vector2[] SeatPlaces = [new(-560f, -78f), new(548f, 215f), new(-330f, 262f), new(-548f, 215f)];
    public static readonly bool[] RightSide = [false, true, false, false];

    public static void Build(Scene scene) => Build(scene, botsOnly: false);

    /// <summary>The whole table with a bot at the bottom too, which plays by itself (the benchmarks use it).</summary>
    public static void BuildBotsOnly(Scene scene) => Build(scene, botsOnly: true);

    private static void Build(Scene scene, bool botsOnly)
    {
        ArgumentNullException.ThrowIfNull(scene);
        CommonSceneObjects.EnsureAppServices();
        var felt = CommonSceneObjects.AddBackdrop("Table");
        TableScreen.AddPlayArea(felt);
        var phrases = TableScreen.ChatPhrases(Phrases);
        var screen = AddScreen(felt, phrases, out var chats);
        var match = BuildMatch(felt, botsOnly, screen);
        match.Game.GameObject.GetComponent<ChatManager>()!.messagesList = phrases; // the match adds its chat manager
        match.Pool.seatChats = chats;
        CommonSceneObjects.AddToast();
        Log.Info("Hazari scene built");
    }

    /// <summary>
    /// The card builder, the four seats' places and the match on them, with <paramref name="screen"/> as its
    /// table (none plays the rules alone); <paramref name="botsOnly"/> seats a bot at the bottom too.
    /// </summary>
    public static MatchParts<HazariDeck, HazariPlayerPool, HazariGameController, HazariGameDataController, HazariGame, HazariRound> BuildMatch(RectTransform felt, bool botsOnly, HazariUiManager? screen)
    {
        var (loader, areas) = SetTableBuilder.AddMatchGround(felt, SeatPlaces.Length);
        var row = GameCatalog.For(GameType.Hazari);
        var go = new GameObject("Match");
        var match = TableWiring.AddMatch<HazariDeck, HazariPlayerPool, HazariGameController, HazariGameDataController, HazariGame, HazariRound>(go, MatchSettings.For(row, loader));
        match.Pool.cardPools = areas;
        match.Pool.botsOnly = botsOnly;
        match.Pool.table = screen;
        match.Game.table = screen;
        match.Round.table = screen;
        match.Controller.uiManager = screen;
        if (screen?.ScoreCard is { } card)
        {
            card.payOut = won => match.Controller.Results.PayOut(won);
        }

        go.AddComponent<ChatManager>();
        return match;
    }
}
