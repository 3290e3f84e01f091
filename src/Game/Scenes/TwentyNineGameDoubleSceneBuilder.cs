namespace Game.Scenes;

/// <summary>"twentynine_game_double_scene_landscape": the Twenty-Nine table in its Double mode.</summary>
public static class TwentyNineGameDoubleSceneBuilder
{
    public const string Name = SceneNames.TwentyNineDouble;

    public static void Build(Engine.Core.Scene scene) => TwentyNineGameSceneBuilder.BuildTable(scene, [GameType.TwentyNine_Double]);
}
