namespace Game.Scenes.Lobby;

/// <summary>The rules pages of the lobby, one per game, index = game type 0 to 6, from the same text the tables show.</summary>
public static class LobbyRules
{
    public static readonly (string Title, string Text)[] Pages =
    [
        Page("Hazari", GameType.Hazari),
        Page("Nine Card", GameType.NineCards),
        Page("Callbreak", GameType.CallBreak),
        Page("Call Bridge", GameType.CallBridge),
        Page("Hearts", GameType.Hearts),
        Page("Spades", GameType.Spades),
        Page("Twenty-Nine", GameType.TwentyNine_Offline),
    ];

    private static (string Title, string Text) Page(string title, GameType game) =>
        (title, string.Join("\n\n", GameCatalog.For(game).Definition.Rules.Sections.Select(s => s.Heading + "\n" + s.Body)));
}
