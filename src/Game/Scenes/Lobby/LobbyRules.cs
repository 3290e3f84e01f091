namespace Game.Scenes.Lobby;

/// <summary>The rules pages of the lobby, one per game, index = game type 0 to 6, from the same pages the tables show.</summary>
public static class LobbyRules
{
    public static readonly (string Title, GameRules Rules)[] Pages =
    [
        Page("Hazari", GameType.Hazari),
        Page("Nine Card", GameType.NineCards),
        Page("Callbreak", GameType.CallBreak),
        Page("Call Bridge", GameType.CallBridge),
        Page("Hearts", GameType.Hearts),
        Page("Spades", GameType.Spades),
        Page("Twenty-Nine", GameType.TwentyNine_Offline),
    ];

    private static (string Title, GameRules Rules) Page(string title, GameType game) => (title, GameCatalog.For(game).Definition.Rules);
}
