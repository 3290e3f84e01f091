using ZOLLAN_KIT;

namespace Game.Scenes.KitDemo;

public sealed class DemoGameDataController : GameDataController
{
    public override IGameData PrepareData() => new DemoGameData();
}
