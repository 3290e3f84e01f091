using ZOLLAN_KIT;

public sealed class CallBreakGameDataController : GameDataController
{
    public override IGameData PrepareData() => new CallBreakGameData();
}
