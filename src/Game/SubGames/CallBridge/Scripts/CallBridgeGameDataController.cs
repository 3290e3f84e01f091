using ZOLLAN_KIT;

namespace CallBridge;

public sealed class CallBridgeGameDataController : GameDataController
{
    public override IGameData PrepareData() => new CallBridgeGameData();
}
