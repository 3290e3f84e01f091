/// <summary>
/// What one game button of the lobby starts: the record that holds its fee, the event it logs, the
/// scene it loads, whether it clicks, and the game type the table reads.
/// </summary>
/// <param name="Title">The tile's title.</param>
/// <param name="GameType">Set as the record's current game type on launch, so a table never reads the last game's.</param>
/// <param name="FeeSource">The game type whose record's <c>MinimumBet</c> is the fee; null: free.</param>
/// <param name="EventName">The analytics event logged with the parameter "Lobby".</param>
/// <param name="SceneName">The scene loaded by name.</param>
/// <param name="ClickSound">Whether the tap plays the button click.</param>
/// <param name="Playable">False while the game has no table yet: the tile then charges nothing and says so.</param>
public sealed record LobbyGameLaunch(string Title, GameType GameType, GameType? FeeSource, string EventName, string SceneName, bool ClickSound, bool Playable = true);
