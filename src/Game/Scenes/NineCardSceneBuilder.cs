using System.Numerics;

using CardArrangement;

using Engine.Core;
using Engine.UI;

using NineCardGame;

using ZOLLAN_KIT;

namespace Game.Scenes;

/// <summary>"NineCard": the human at the bottom against two bots, nine cards arranged into three hands, one game of three rounds.</summary>
public static partial class NineCardSceneBuilder
{
    public const string Name = SceneNames.NineCard;

    public const int Seats = 3;

    // ----- NineCardUiManager: the hands, in the felt's space (bottom, right, top) -----
    public static readonly Vector2[] HandPlaces = [new(0f, -268f), new(430f, 60f), new(110f, 228f)];

    /// <summary>Where the shown hands lie, in the middle pile's space: the human's below, the bots' right and above.</summary>
    public static readonly Vector2 PlayerEndPosition = new(-47.5f, -70f);
    public static readonly Vector2[] AiEndPosition = [new(130f, 14f), new(-47.5f, 96f)];
    public static readonly Vector2[] AiStartPosition = [new(430f, 50f), new(110f, 220f)];
    public const float DefaultCardScale = 0.85f;
    public const float PlayedCardScale = 0.5f;

    // ----- ProfileLoader: seats bottom, right, top; the human's picture sits left, above its hand -----
    public static readonly Vector2[] SeatPlaces = [new(-560f, -78f), new(548f, 215f), new(-330f, 262f)];
    public static readonly bool[] RightSide = [false, true, false];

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
        Log.Info("NineCard scene built");
    }

    /// <summary>
    /// The card builder, the four seats' places and the match on them, with <paramref name="screen"/> as its
    /// table (none plays the rules alone); <paramref name="botsOnly"/> seats a bot at the bottom too.
    /// </summary>
    public static MatchParts<NineCardDeck, NineCardPlayerPool, NineCardGameController, NineCardGameDataController, NineCardGame.NineCardGame, NineCardRound> BuildMatch(RectTransform felt, bool botsOnly, NineCardUiManager? screen)
    {
        var (loader, areas) = SetTableBuilder.AddMatchGround(felt, Seats);
        var row = GameCatalog.For(GameType.NineCards);
        var go = new GameObject("Match");
        // One game a table: a saved game is never offered, so it never asks for a second fee.
        var match = TableWiring.AddMatch<NineCardDeck, NineCardPlayerPool, NineCardGameController, NineCardGameDataController, NineCardGame.NineCardGame, NineCardRound>(go, MatchSettings.For(row, loader) with { ResumeGame = false });
        match.Pool.cardPools = areas;
        match.Pool.botsOnly = botsOnly;
        match.Pool.table = screen;
        match.Game.table = screen;
        match.Round.table = screen;
        match.Controller.uiManager = screen;
        if (screen?.ScoreCard is { } card)
        {
            card.settle = won => match.Controller.Results.PayOut(won); // the game counted and paid itself when it was scored
        }

        go.AddComponent<ChatManager>();
        return match;
    }
}
