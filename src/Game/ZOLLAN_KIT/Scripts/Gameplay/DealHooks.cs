namespace ZOLLAN_KIT;

/// <summary>
/// The match controller's operations that a deal calls back, built by the controller and handed to
/// <see cref="Game.Init"/>. Each is named after the deal's field it fills, so a hook keeps one name from
/// the trick that calls it to the controller that saves.
/// </summary>
/// <param name="dataSaveCallback">The hand and trick save (`GameController.SetGameStateData`); also the trick's `handFinishCallback`.</param>
/// <param name="saveGameCallback">The deal-end save (`GameController.SaveGameData`).</param>
/// <param name="gameFinishedCallback">The deal's board has closed (`GameController.OnCurrentGameCompleted`).</param>
/// <param name="gameDismissCallback">The game dismissed the deal (`GameController.onCurrentGameDismissed`).</param>
/// <param name="forceSetGameStarter">The game names the seat before the next deal's first (`GameController.OnCurrentGameSkipped`).</param>
public sealed record DealHooks(
    Action<List<RoundData>?, RoundData?> dataSaveCallback,
    Action<GameData> saveGameCallback,
    Action gameFinishedCallback,
    Action gameDismissCallback,
    Action<int> forceSetGameStarter);
