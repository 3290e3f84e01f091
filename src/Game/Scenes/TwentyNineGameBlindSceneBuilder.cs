namespace Game.Scenes;

/// <summary>"twentynine_game_blind_scene_landscape": the Twenty-Nine table in its Blind mode.</summary>
public static class TwentyNineGameBlindSceneBuilder
{
    public const string Name = SceneNames.TwentyNineBlind;

    public static void Build(Engine.Core.Scene scene) => TwentyNineGameSceneBuilder.BuildTable(scene, [GameType.TwentyNine_Blind]);
}
