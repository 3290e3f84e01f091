namespace ZOLLAN_KIT;

/// <summary>The record maker of a game whose empty record is its class's new instance.</summary>
public abstract class GameDataController<TRecord> : GameDataController
    where TRecord : IGameData, new()
{
    public sealed override IGameData PrepareData() => new TRecord();
}
