namespace Game.Scenes;

/// <summary>"twentynine_game_lucky_round_scene_landscape": the Twenty-Nine table in its Lucky Round mode.</summary>
public static class TwentyNineGameLuckyRoundSceneBuilder
{
    public const string Name = SceneNames.TwentyNineLuckyRound;

    public static void Build(Engine.Core.Scene scene) => TwentyNineGameSceneBuilder.BuildTable(scene, [GameType.TwentyNine_LuckyRound]);
}
