using ZOLLAN_KIT;

/// <summary>Makes the empty Hearts record.</summary>
public sealed class HeartsGameDataController : GameDataController
{
    public override IGameData PrepareData() => new HeartsGameData();
}
