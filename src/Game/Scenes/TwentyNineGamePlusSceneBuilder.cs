namespace Game.Scenes;

/// <summary>"twentynine_game_plus_scene_landscape": the Twenty-Nine table in its Plus mode.</summary>
public static class TwentyNineGamePlusSceneBuilder
{
    public const string Name = SceneNames.TwentyNinePlus;

    public static void Build(Engine.Core.Scene scene) => TwentyNineGameSceneBuilder.BuildTable(scene, [GameType.TwentyNine_Plus]);
}
