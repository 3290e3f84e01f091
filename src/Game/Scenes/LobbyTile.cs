namespace Game.Scenes;

/// <summary>
/// A game's button in the main lobby: its title, the analytics event it logs, the scene it loads, whether
/// it clicks, and whether it sets the player record's current game type (the Twenty-Nine modes).
/// </summary>
public sealed record LobbyTile(string Title, string EventName, string Scene, bool ClickSound, bool SetsGameType);
