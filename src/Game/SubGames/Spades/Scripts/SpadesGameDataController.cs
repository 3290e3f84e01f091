using ZOLLAN_KIT;

/// <summary>Makes the empty Spades record.</summary>
public sealed class SpadesGameDataController : GameDataController
{
    public override IGameData PrepareData() => new SpadesGameData();
}
