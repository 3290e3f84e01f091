namespace Game.Scenes;

/// <summary>"twentynine_game_mini_scene_landscape": the Twenty-Nine table in its Mini mode.</summary>
public static class TwentyNineGameMiniSceneBuilder
{
    public const string Name = SceneNames.TwentyNineMini;

    public static void Build(Engine.Core.Scene scene) => TwentyNineGameSceneBuilder.BuildTable(scene, [GameType.TwentyNine_Mini]);
}
