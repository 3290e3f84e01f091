/*
 * Supplies an empty ToyGameData as the match record, so saves include the toy's extra fields.
 */
namespace Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

public sealed class ToyGameDataController : GameDataController
{
    public override IGameData PrepareData() => new ToyGameData();
}
