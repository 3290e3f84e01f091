/*
 * Holds the names that scenes are loaded by as constants, so that callers and builders such as
 * NineCardSceneBuilder share one spelling and a change is made in one place.
 */
namespace Game.Scenes;

/// <summary>The scene names callers load by; the catalog gives each game's table its build index (0 and 1 are fixed by the games).</summary>
public static class SceneNames
{
    public const string Lobby = "lobby_scene";
    public const string TwentyNine = "twentynine_game_scene_landscape";
    public const string CallBreak = "callbreak_game_scene";
    public const string CallBridge = "callbridge_game_scene";
    public const string Hearts = "hearts_game_scene";
    public const string Spades = "spades_game_scene";
    /// <summary>
    /// This name and the next carry capitals and no game_scene ending, so a scene's name can't be
    /// worked out from its game and has to be read from here.
    /// </summary>
    public const string Hazari = "Hazari";
    public const string NineCard = "NineCard";
    public const string VuroTv = "vurotv_game_scene";
    public const string TwentyNineMini = "twentynine_game_mini_scene_landscape";
    public const string TwentyNinePlus = "twentynine_game_plus_scene_landscape";
    public const string TwentyNineBlind = "twentynine_game_blind_scene_landscape";
    public const string TwentyNineDouble = "twentynine_game_double_scene_landscape";
    public const string TwentyNineLuckyRound = "twentynine_game_lucky_round_scene_landscape";
    public const string TwentyNineLobby = "twentynine_lobby_scene";
}
